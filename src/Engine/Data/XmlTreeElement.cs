using System.Text;

namespace Sudsy.Engine;

/// <summary>One element of an XML tree: its name, its text content, its element children in document order, its attributes.</summary>
public sealed class XmlTreeElement
{
    readonly List<XmlTreeElement> children = new();
    readonly List<KeyValuePair<string, string>> attributes;
    StringBuilder? text;

    internal XmlTreeElement(string name, List<KeyValuePair<string, string>> attributes)
    {
        Name = name;
        this.attributes = attributes;
    }

    public string Name { get; }

    /// <summary>All text inside the element (its children's included), entities and character data resolved, untrimmed.</summary>
    public string Text => text?.ToString() ?? "";

    public IReadOnlyList<XmlTreeElement> Children => children;

    /// <summary>The attribute's value, its name matched without regard to letter case; none when the element lacks it.</summary>
    public string? Attribute(string name)
    {
        foreach (var (key, value) in attributes)
            if (string.Equals(key, name, StringComparison.OrdinalIgnoreCase)) return value;
        return null;
    }

    /// <summary>The last child with exactly this name, or none.</summary>
    public XmlTreeElement? LastChild(string name)
    {
        for (int i = children.Count - 1; i >= 0; i--)
            if (children[i].Name == name) return children[i];
        return null;
    }

    internal void AddChild(XmlTreeElement child) => children.Add(child);

    internal void AppendText(string value) => (text ??= new StringBuilder()).Append(value);

    public override string ToString() => $"<{Name}> ({children.Count} children)";
}
