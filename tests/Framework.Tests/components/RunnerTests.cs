/*
 * Checks which Mark components the runner helpers of Misc and AdvancedComponent reach, and in what
 * order. Tree builds one small hierarchy with labelled marks, Visit turns a walk into a
 * comma-joined string of labels, and the tests compare that string with the expected order. The
 * other tests cover a null component or delegate and a walk started from inside another walk. A
 * headless run is started before the objects are created and is disposed when the test ends.
 */
using Mirravel.Services.Utils;

namespace Sudsy.Framework.Tests.Components;

public class RunnerTests
{
    sealed class Mark : Component
    {
        public string label = "";
    }

    sealed class Scope : Component;

    sealed class Holder
    {
        public Mark? first;
        public Mark? empty;
        public string other = "";
    }

    sealed class Runner : Mirravel.Services.Utils.AdvancedComponent;

    /// <summary>
    /// Labels are what the expectations compare, so the marks in one tree need different labels for
    /// an order to be readable.
    /// </summary>
    static Mark Add(GameObject go, string label)
    {
        var m = go.AddComponent<Mark>();
        m.label = label;
        return m;
    }

    /// <summary>root(r) ─ a(a1, a2) ─ a/deep(d); root ─ b(b) [inactive] ; root ─ s(s) [holds Scope] ─ s/inner(i)</summary>
    static (GameObject root, GameObject a, GameObject deep) Tree()
    {
        var root = new GameObject("root");
        Add(root, "r");
        var a = new GameObject("a", root.Transform);
        Add(a, "a1");
        Add(a, "a2");
        var deep = new GameObject("deep", a.Transform);
        Add(deep, "d");
        var b = new GameObject("b", root.Transform);
        Add(b, "b");
        // With b inactive, its label turns up in walks that include inactive objects and in the
        // scoped walks, and is missing from the plain ones.
        b.SetActive(false);
        var s = new GameObject("s", root.Transform);
        // The Scope on s cuts s and inner out of a scoped walk that starts at root.
        s.AddComponent<Scope>();
        Add(s, "s");
        Add(new GameObject("inner", s.Transform), "i");
        return (root, a, deep);
    }

    /// <summary>
    /// Hands the walk a callback that appends each visited label, so repeated visits stay visible.
    /// A walk that visits nothing gives an empty string.
    /// </summary>
    static string Visit(Action<Action<Mark>> walk)
    {
        var seen = new List<string>();
        walk(m => seen.Add(m.label));
        return string.Join(",", seen);
    }

    /// <summary>
    /// Pairs a walk's name with the labels expected from it. In the upward rows the starting object
    /// comes twice: from a, its marks a1,a2 are visited, then a1,a2 again as the climb begins, then
    /// r. The last row ends in a comma because the null field is visited too and recorded with an
    /// empty label.
    /// </summary>
    public static TheoryData<string, string> Walks() => new()
    {
        { "own", "a1,a2" },
        { "children", "a1,a2,d" },
        { "children of root", "r,a1,a2,d,s,i" },
        { "children of root with inactive", "r,a1,a2,d,b,s,i" },
        { "children copied", "a1,a2,d" },
        { "parents of deep", "d,d,a1,a2,r" },
        { "parents of a", "a1,a2,a1,a2,r" },
        { "scope of root", "r,a1,a2,d,b" },
        { "all", "r,a1,a2,d,s,i" },
        { "class fields", "x," },
    };

    [Theory]
    [MemberData(nameof(Walks))]
    public void Runners_visit_in_search_order(string walk, string expected)
    {
        using var run = HeadlessRun.Start();
        var (root, a, deep) = Tree();
        // Runner is not a Mark, so adding it to a leaves the expected labels unchanged.
        var onA = a.AddComponent<Runner>();
        var first = new Mark { label = "x" };
        // The runners take their own delegate type, to which an Action<Mark> does not convert, so
        // f.Invoke is passed as a method group. A row whose name has no case here throws instead
        // of passing unnoticed.
        string seen = walk switch
        {
            "own" => Visit(f => onA.Run<Mark>(f.Invoke)),
            "children" => Visit(f => onA.RunChilds<Mark>(f.Invoke)),
            "children of root" => Visit(f => Misc.RunChilds<Mark>(root.Transform, f.Invoke, false, false)),
            "children of root with inactive" => Visit(f => Misc.RunChilds<Mark>(root.Transform, f.Invoke, false, true)),
            "children copied" => Visit(f => Misc.RunChilds<Mark>(onA, f.Invoke, true, false)),
            "parents of deep" => Visit(f => Misc.RunParent<Mark>(deep.Transform, f.Invoke, false)),
            "parents of a" => Visit(f => onA.RunParent<Mark>(f.Invoke)),
            "scope of root" => Visit(f => Misc.RunChildsObjectScope<Mark, Scope>(root.Transform, f.Invoke)),
            "all" => Visit(f => Misc.RunAll<Mark>(f.Invoke, false, false)),
            "class fields" => Visit(f => Misc.RunClassFields<Mark?>(new Holder { first = first }, m => f(m ?? new Mark()))),
            _ => throw new ArgumentException(walk),
        };
        Assert.Equal(expected, seen);
    }

    [Fact]
    public void Scope_owner_keeps_its_own_components()
    {
        using var run = HeadlessRun.Start();
        Tree();
        var s = GameObject.Find("root/s")!;
        // The walk starts on the object that holds the Scope, and its marks are still found: the
        // exception cuts off scoped objects met below the start, not the start itself.
        var found = Misc.FindComponentsWithTreeException<Mark, Scope>(s.Transform, true);
        Assert.Equal(new[] { "s", "i" }, found.Select(m => m.label));
    }

    [Fact]
    public void Walking_the_shared_list_again_from_the_delegate_needs_a_copy()
    {
        using var run = HeadlessRun.Start();
        var (root, _, _) = Tree();
        // The delegate walks the same component type again while the outer walk is still going
        // through its results. Without a copy both share one list, so the outer enumeration fails;
        // passing true as the third argument gives the outer walk its own list.
        Mirravel.Services.Utils.ComponentRunnerDelegate<Mark>.Run nested = _ => Misc.RunChilds<Mark>(root.Transform, _ => { }, false, false);
        Assert.Throws<InvalidOperationException>(() => Misc.RunChilds(root.Transform, nested, false, false));
        Misc.RunChilds(root.Transform, nested, true, false);
    }

    [Fact]
    public void Missing_components_and_delegates()
    {
        using var run = HeadlessRun.Start();
        var (root, _, _) = Tree();
        using var log = new LogCapture(LogLevel.Debug);
        int calls = 0;
        Misc.Run(null, c => calls++, typeof(Mark));
        Misc.Run(root.Transform, null, typeof(Mark));
        Misc.Run<Mark>(null, _ => calls++);
        Misc.RunChilds<Mark>(root.Transform, null, false, false);
        AdvancedComponent.StaticRun<Mark>(null, _ => calls++);
        AdvancedComponent.StaticRunParent<Mark>(null, _ => calls++);
        AdvancedComponent.StaticRunChilds<Mark>(null, _ => calls++, false);
        Assert.Equal(0, calls);
        // Five calls pass a null component, and the message is expected once as an error and three
        // times as info. The error list is compared whole, so the calls with a null delegate must
        // not add an error either.
        Assert.Equal(new[] { "component == null on static run" }, log.At(LogLevel.Error));
        Assert.Equal(3, log.At(LogLevel.Info).Count(m => m == "component == null on static run"));
        // Shows that the counter does rise for a valid call: root itself holds one mark, and the
        // marks on its children are not counted.
        Misc.Run(root.Transform, c => calls++, typeof(Mark));
        Assert.Equal(1, calls);
    }

    [Fact]
    public void Game_base_runners_see_active_objects_and_the_own_object_twice_upwards()
    {
        using var run = HeadlessRun.Start();
        var (root, _, deep) = Tree();
        Assert.Equal("r,a1,a2,d,s,i", Visit(f => AdvancedComponent.StaticRunChilds<Mark>(root.Transform, f.Invoke, false)));
        Assert.Equal("d,d,a1,a2,r", Visit(f => AdvancedComponent.StaticRunParent<Mark>(deep.Transform, f.Invoke)));
        // Stops at the Scope on s but still reports b, although b is inactive.
        Assert.Equal("r,a1,a2,d,b", Visit(f => AdvancedComponent.StaticRunChilds<Mark, Scope>(root.Transform, f.Invoke)));
    }
}
