using System.Xml;

namespace Sudsy.Engine;

/// <summary>
/// Reads XML into a tree of <see cref="XmlTreeElement"/>. Downloaded text is untrusted, so document type
/// declarations are refused, no external entity is ever fetched, and the text is capped in size. Entity
/// references and character data sections are resolved; text that is not well-formed XML throws
/// <see cref="XmlException"/>.
/// </summary>
public static class XmlTree
{
    public const int DefaultMaxChars = 1024 * 1024;

    public static XmlTreeElement Parse(string text, int maxChars = DefaultMaxChars)
    {
        ArgumentNullException.ThrowIfNull(text);
        if (text.Length > maxChars) throw new XmlException($"The XML text is longer than {maxChars} characters.");
        var settings = new XmlReaderSettings
        {
            DtdProcessing = DtdProcessing.Prohibit,
            XmlResolver = null,
            MaxCharactersInDocument = maxChars,
            IgnoreComments = true,
            IgnoreProcessingInstructions = true,
            // Whitespace between elements is layout; whitespace inside a text stays part of it.
            IgnoreWhitespace = true,
        };
        using var reader = XmlReader.Create(new StringReader(text), settings);
        return Read(reader);
    }

    static XmlTreeElement Read(XmlReader reader)
    {
        XmlTreeElement? root = null;
        var open = new List<XmlTreeElement>();
        while (reader.Read())
        {
            switch (reader.NodeType)
            {
                case XmlNodeType.Element:
                    var element = new XmlTreeElement(reader.Name, ReadAttributes(reader));
                    if (open.Count > 0) open[^1].AddChild(element);
                    else root = element;
                    if (!reader.IsEmptyElement) open.Add(element);
                    break;
                case XmlNodeType.EndElement:
                    open.RemoveAt(open.Count - 1);
                    break;
                case XmlNodeType.Text or XmlNodeType.CDATA or XmlNodeType.SignificantWhitespace:
                    // An element's text is all the text inside it, its children's included, in document order.
                    foreach (var e in open) e.AppendText(reader.Value);
                    break;
            }
        }
        return root ?? throw new XmlException("The XML text has no root element.");
    }

    static List<KeyValuePair<string, string>> ReadAttributes(XmlReader reader)
    {
        var attributes = new List<KeyValuePair<string, string>>(reader.AttributeCount);
        if (reader.MoveToFirstAttribute())
        {
            do attributes.Add(new(reader.Name, reader.Value));
            while (reader.MoveToNextAttribute());
            reader.MoveToElement();
        }
        return attributes;
    }
}
