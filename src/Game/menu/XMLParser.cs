using System.Xml;

/// <summary>
/// Reads a stored copy of one of the two downloaded lists and leaves its values in the fields. Values are
/// element texts exactly as the XML reader gives them (entities resolved, never trimmed); element names
/// are compared exactly, attribute names without regard to letter case. One reader reads one file.
/// The parse operations answer false for a list that cannot be used (missing, not well-formed, another
/// root, or without the elements the page needs); the fields are then not to be used.
/// </summary>
public sealed class XMLParser
{
    public const string FeaturedGroupTitle = "Glimmerbund";

    public string moreAppsLink = "";
    public readonly List<string> images = new();
    public readonly List<string> imageTitles = new();
    public readonly List<string> imageLinks = new();
    public int howManyGlimmerbundApps;

    public string grownUpsTitle = "";
    public string grownUpsContent = "";
    public string grownUpsIOS = "";
    public string grownUpsGoogle = "";
    public string grownUpsAmazon = "";
    public string grownUpsWP8 = "";

    /// <summary>The file's text (path relative to the data folder); none when it is missing or unreadable.</summary>
    public static string? ReadFile(string xmlFileName) => DataFolder.ReadText(xmlFileName);

    /// <summary>A cross-promotion list; an empty <c>minibaner</c> is a valid empty list.</summary>
    public bool ParseLinks(string xmlFileName)
    {
        var root = ReadRoot(xmlFileName);
        if (root is null) return false;
        var minibaner = FindNode(root, "minibaner");
        if (minibaner is null) return Unusable(xmlFileName, "it holds no elements");
        if (minibaner.Text.Length == 0) return true;
        moreAppsLink = minibaner.Text;

        var moreApps = FindNode(root, "more_apps");
        var header = moreApps is null ? null : FindNode(moreApps, "header");
        if (moreApps is null || header is null) return Unusable(xmlFileName, "it has no header cover");
        images.Add(GetXMLValueInChild(header, "cover_vertical"));
        imageTitles.Add(GetXMLValueInChild(header, "title"));
        imageLinks.Add(GetXMLValueInChild(header, "url"));
        foreach (var group in FindNodes(moreApps, "apps"))
            GatherAppInfo(group, GetXMLAttribute(group, "title") == FeaturedGroupTitle);
        return true;
    }

    /// <summary>A parents' list: the six texts, "" for each that is missing.</summary>
    public bool ParseForGrownUps(string xmlFileName)
    {
        var root = ReadRoot(xmlFileName);
        if (root is null) return false;
        grownUpsTitle = GetXMLValueInChild(root, "title");
        grownUpsContent = GetXMLValueInChild(root, "content");
        grownUpsIOS = GetXMLValueInChild(root, "review_url_ios");
        grownUpsGoogle = GetXMLValueInChild(root, "review_url_google");
        grownUpsAmazon = GetXMLValueInChild(root, "review_url_amazon");
        grownUpsWP8 = GetXMLValueInChild(root, "review_url_wp8");
        return true;
    }

    public void GatherAppInfo(XmlTreeElement group, bool featured)
    {
        foreach (var app in FindNodes(group, "app"))
        {
            imageTitles.Add(FindNode(app, "title")?.Text ?? "");
            images.Add(FindNode(app, "cover")?.Text ?? "");
            imageLinks.Add(FindNode(app, "url")?.Text ?? "");
            if (featured) howManyGlimmerbundApps++;
        }
    }

    /// <summary>The text of the last child of that name; "" when there is none.</summary>
    public static string GetXMLValueInChild(XmlTreeElement element, string childTag) => element.LastChild(childTag)?.Text ?? "";

    /// <summary>The first child of that name; without one, the parent's last child (whose text then stands in); none without children.</summary>
    public static XmlTreeElement? FindNode(XmlTreeElement parent, string tag)
    {
        foreach (var child in parent.Children)
            if (child.Name == tag) return child;
        return parent.Children.Count > 0 ? parent.Children[^1] : null;
    }

    public static List<XmlTreeElement> FindNodes(XmlTreeElement parent, string tag)
    {
        var found = new List<XmlTreeElement>();
        foreach (var child in parent.Children)
            if (child.Name == tag) found.Add(child);
        return found;
    }

    public static string? GetXMLAttribute(XmlTreeElement element, string attribute) => element.Attribute(attribute);

    static XmlTreeElement? ReadRoot(string xmlFileName)
    {
        var text = ReadFile(xmlFileName);
        if (text is null)
        {
            EngineLog.Warning($"The list {xmlFileName} could not be read.");
            return null;
        }
        XmlTreeElement root;
        try { root = XmlTree.Parse(text); }
        catch (XmlException e)
        {
            EngineLog.Warning($"The list {xmlFileName} is not well-formed XML: {e.Message}");
            return null;
        }
        if (root.Name == "data") return root;
        EngineLog.Warning($"The list {xmlFileName} has the root element <{root.Name}>, not <data>.");
        return null;
    }

    static bool Unusable(string xmlFileName, string why)
    {
        EngineLog.Warning($"The list {xmlFileName} cannot be used: {why}.");
        return false;
    }
}
