/*
 * Feeds SceneArtList hand-written list files and checks which lines survive, and which folder a
 * list is taken from. A line holds a path relative to the art folder, a width, a height and a
 * step, separated by tabs, with an optional fifth field that must read whole. The last test turns
 * to the lists shipped with the game and compares each line with the art it names.
 */
using Sudsy.Engine.Desktop;

namespace Sudsy.Engine.Tests.Desktop;

/// <summary>The stored list of a scene's pictures is a hint from a file anyone could edit: only sane lines naming art are taken.</summary>
public sealed class SceneArtListTests : IDisposable
{
    readonly string root = Directory.CreateTempSubdirectory("sudsy-scene-art-").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    [Fact]
    public void Only_lines_naming_a_picture_of_the_art_folder_with_a_sane_size_and_step_are_read()
    {
        var art = Path.Combine(root, "art");
        Directory.CreateDirectory(Path.Combine(art, "menu"));
        File.WriteAllText(Path.Combine(art, "menu", "card.svg"), "<svg/>");
        // This picture exists, so the lines that reach it by a parent path or an absolute path are
        // refused for where it lies and not because it is missing.
        File.WriteAllText(Path.Combine(root, "outside.svg"), "<svg/>");
        File.WriteAllText(Path.Combine(art, "notes.txt"), "");
        var lists = Path.Combine(root, "scenes");
        Directory.CreateDirectory(lists);
        // Apart from three good lines, each line breaks a rule: place, file type, existence, range
        // of a number, number of fields, or the word in the fifth field. Size and step are also
        // judged together: 4096 by 2048 passes at step 0 but not at step 1.
        File.WriteAllLines(Path.Combine(lists, "Menu.txt"),
        [
            "menu/card.svg\t64\t32\t2",
            "../outside.svg\t64\t32\t2",
            $"{Path.Combine(root, "outside.svg")}\t64\t32\t2",
            "notes.txt\t64\t32\t2",
            "menu/gone.svg\t64\t32\t2",
            "menu/card.svg\t0\t32\t2",
            "menu/card.svg\t64\t99999\t2",
            "menu/card.svg\t64\t32\t9",
            "menu/card.svg\t-64\t32\t1",
            "menu/card.svg\t64\t32",
            "menu/ca\0rd.svg\t64\t32\t2",
            "menu/card.svg\t4096\t2048\t0",
            "menu/card.svg\t4096\t2048\t1",
            "menu/card.svg\t16384\t16384\t4",
            "menu/card.svg\t128\t128\t0\twhole",
            "menu/card.svg\t128\t128\t0\tmipmaps",
            "menu/card.svg\t128\t128\t0\twhole\twhole",
            "",
        ]);
        var list = new SceneArtList(lists);
        // The survivors keep their order in the file, and the same picture may appear more than
        // once.
        Assert.Equal([("menu/card.svg", 64, 32, 2, false), ("menu/card.svg", 4096, 2048, 0, false), ("menu/card.svg", 128, 128, 0, true)], list.Read("Menu", art));
        Assert.Empty(list.Read("Bath", art));
        // This name would lead back to the list just read, so the empty result shows that a scene
        // name is not followed as a path.
        Assert.Empty(list.Read("../scenes/Menu", art));
    }

    [Fact]
    public void A_scene_without_a_list_of_its_own_reads_the_shipped_one_and_its_own_wins_once_stored()
    {
        var art = Path.Combine(root, "art");
        Directory.CreateDirectory(art);
        File.WriteAllText(Path.Combine(art, "title.svg"), "<svg/>");
        File.WriteAllText(Path.Combine(art, "card.svg"), "<svg/>");
        var shipped = Path.Combine(root, "shipped");
        Directory.CreateDirectory(shipped);
        File.WriteAllLines(Path.Combine(shipped, "Start.txt"), ["title.svg\t64\t32\t1"]);
        var own = Path.Combine(root, "own");

        // The folder for own lists is not created here, yet the write further down needs it, so it
        // must exist by the time the first reads are done.
        var list = new SceneArtList(own, shipped);
        Assert.Equal([("title.svg", 64, 32, 1, false)], list.Read("Start", art));
        Assert.Equal([("title.svg", 64, 32, 1, false)], new SceneArtList(null, shipped).Read("Start", art));

        File.WriteAllLines(Path.Combine(own, "Start.txt"), ["card.svg\t64\t32\t-1"]);
        // The stored list replaces the shipped one instead of adding to it: title.svg is gone. It
        // also shows that a step of -1 is allowed.
        Assert.Equal([("card.svg", 64, 32, -1, false)], list.Read("Start", art));
        Assert.Empty(new SceneArtList(own, Path.Combine(root, "nowhere")).Read("Menu", art));
    }

    /// <summary>
    /// A shipped list names every picture at the size its art has now: a picture made ahead at a size the scene no
    /// longer draws is made for nothing, and the scene's first frame makes it again.
    /// </summary>
    [Fact]
    public void The_shipped_lists_name_each_picture_at_the_size_of_its_art()
    {
        // Bad lines are gathered first, so one failing run names them all.
        var stale = new List<string>();
        foreach (var list in Directory.EnumerateFiles(Path.Combine(AssetPaths.Root, "artlists"), "*.txt"))
            foreach (var line in File.ReadLines(list))
            {
                var parts = line.Split('\t');
                // Art.Texture takes the name without its extension. A line that is not an SVG gets
                // no texture and so counts as stale.
                var texture = parts[0].EndsWith(".svg", StringComparison.Ordinal) ? Art.Texture(parts[0][..^4]) : null;
                if (parts.Length is not (4 or 5) || parts.Length == 5 && parts[4] != "whole" || texture?.ArtPath is null || $"{texture.Width}\t{texture.Height}" != $"{parts[1]}\t{parts[2]}")
                    stale.Add($"{Path.GetFileName(list)}: {line} (the art is {texture?.Width}x{texture?.Height})");
            }
        Assert.True(stale.Count == 0, string.Join("\n", stale));
    }
}
