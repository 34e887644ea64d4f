/*
 * Parses one shared app list to check names, child order, text and attributes, then feeds
 * XmlTree.Parse texts it has to refuse. Element names are matched by exact case while attribute
 * names are not, and text keeps its spaces. Refusals must surface as XmlException itself, since
 * Assert.Throws does not accept a derived type.
 */
using System.Xml;

namespace Sudsy.Engine.Tests.Data;

public class XmlTreeTests
{
    /// <summary>
    /// The raw string drops the indentation of its closing quotes, so the XML declaration stands at
    /// the very first character, where XML demands it.
    /// </summary>
    const string List = """
        <?xml version="1.0" encoding="utf-8"?>
        <!-- a comment -->
        <more_apps>
          <header><title>  Fish &amp; Chips  </title><button>b.png</button></header>
          <apps Title="Featured">
            <app><name>one</name><name>One &lt;1&gt;</name></app>
            <app><name><![CDATA[<p>two</p>]]></name></app>
          </apps>
          <apps title="Others"/>
        </more_apps>
        """;

    [Fact]
    public void The_tree_keeps_names_ordered_children_and_resolved_untrimmed_text()
    {
        var root = XmlTree.Parse(List);
        Assert.Equal("more_apps", root.Name);
        Assert.Equal(["header", "apps", "apps"], root.Children.Select(c => c.Name));
        var header = root.Children[0];
        Assert.Equal("  Fish & Chips  ", header.LastChild("title")!.Text);
        // An element's text joins that of its descendants in order: the title with its spaces,
        // then the button's "b.png".
        Assert.Equal("  Fish & Chips  b.png", header.Text);

        var apps = root.Children[1];
        // This app has two name elements, "one" and "One <1>"; LastChild takes the later.
        Assert.Equal("One <1>", apps.Children[0].LastChild("name")!.Text);
        Assert.Equal("<p>two</p>", apps.Children[1].LastChild("name")!.Text);
        Assert.Null(apps.LastChild("Name"));
        Assert.Equal("", root.Children[2].Text);
    }

    [Fact]
    public void Attributes_are_found_whatever_their_letter_case()
    {
        var root = XmlTree.Parse(List);
        Assert.Equal("Featured", root.Children[1].Attribute("title"));
        Assert.Equal("Others", root.Children[2].Attribute("TITLE"));
        Assert.Null(root.Attribute("title"));
    }

    public static TheoryData<string> Refused => new()
    {
        "",
        "<data><title>open</data>",
        "not xml at all",
        "<!DOCTYPE data [<!ENTITY a \"aaaaaaaaaa\"><!ENTITY b \"&a;&a;&a;&a;&a;\">]><data>&b;</data>",
        "<!DOCTYPE data SYSTEM \"http://127.0.0.1:1/evil.dtd\"><data/>",
        "<!DOCTYPE data [<!ENTITY secret SYSTEM \"file:///etc/passwd\">]><data>&secret;</data>",
        "<data>&undefined;</data>",
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void Malformed_text_and_document_types_are_refused_with_an_xml_error(string text)
        => Assert.Throws<XmlException>(() => XmlTree.Parse(text));

    [Fact]
    public void Text_beyond_the_size_cap_is_refused_before_it_is_read()
    {
        // With its tags the text is 6 + 2000 + 7 = 2013 characters, over the cap of 1000 and under
        // that of 4000. The parsed text leaves the tags out, hence 2000.
        var big = "<data>" + new string('x', 2000) + "</data>";
        Assert.Throws<XmlException>(() => XmlTree.Parse(big, maxChars: 1000));
        Assert.Equal(2000, XmlTree.Parse(big, maxChars: 4000).Text.Length);
    }
}
