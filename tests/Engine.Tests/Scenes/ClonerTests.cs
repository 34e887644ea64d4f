/*
 * Checks what Instantiate does with references and with hook timing. Holder keeps references to
 * itself, its transform, a template and a pair of components, so one clone shows which are
 * redirected into the copy and which are kept. It also writes its hooks to a static log shared by
 * originals and clones, which the timing test clears before cloning.
 */
namespace Sudsy.Engine.Tests.Scenes;

public class ClonerTests
{
    sealed class Holder : Component
    {
        public static readonly List<string> Log = new();
        public Holder? self;
        public Transform? ownTransform;
        public GameObject? template;
        public Holder[] pair = [];
        [SerializeField] int secret;
        public int Secret { get => secret; set => secret = value; }

        protected internal override void OnCreated() => Log.Add($"{Name}:created:{secret}");
        protected internal override void OnActivated() => Log.Add($"{Name}:activated");
        protected internal override void OnStarted() => Log.Add($"{Name}:started");
    }

    [Fact]
    public void References_to_its_own_parts_follow_the_clone_and_references_to_a_template_stay()
    {
        TemplateCatalog.Register("ClonerTemplate", () => new GameObject("ClonerTemplate"));
        using var run = HeadlessRun.Start();
        var template = run.Runtime.Templates.Get("ClonerTemplate")!;
        var root = new GameObject("root");
        var child = new GameObject("child", root.Transform);
        var a = root.AddComponent<Holder>();
        var b = child.AddComponent<Holder>();
        // The pair reaches into the child object, so the clone must redirect references across the
        // whole tree and inside arrays.
        a.self = a; a.ownTransform = root.Transform; a.template = template; a.pair = [a, b];
        a.Secret = 5;

        // Cloning a component copies its whole game object, children included, and returns the
        // matching component on the copy.
        var clone = EngineObject.Instantiate(a);

        Assert.NotSame(a, clone);
        Assert.Same(clone, clone.self);
        Assert.Same(clone.Transform, clone.ownTransform);
        Assert.Same(template, clone.template);
        Assert.Same(clone.Transform.GetChild(0).GameObject.GetComponent<Holder>(), clone.pair[1]);
        Assert.Equal(5, clone.Secret);
    }

    [Fact]
    public void An_inactive_clone_wakes_once_in_creation_order_when_first_activated()
    {
        Holder.Log.Clear();
        using var run = HeadlessRun.Start();
        var root = new GameObject("root");
        new GameObject("kid", root.Transform).AddComponent<Holder>().Secret = 2;
        root.AddComponent<Holder>().Secret = 1;
        root.SetActive(false);
        // The originals were active when their components were added and have already logged
        // hooks, so those entries are dropped here.
        Holder.Log.Clear();

        var clone = EngineObject.Instantiate(root);
        run.Frame();
        Assert.Empty(Holder.Log);

        clone.SetActive(true);
        clone.SetActive(false);
        clone.SetActive(true);
        run.Frames(2);
        // The numbers 1 and 2 show that fields are copied before the creation hook runs. Two
        // activations in one frame give two activated entries, but created and started appear
        // once. Root precedes kid although the kid's Holder was added first.
        Assert.Equal(new[] { "root:created:1", "root:activated", "kid:created:2", "kid:activated", "root:activated", "kid:activated", "root:started", "kid:started" }, Holder.Log);
        Assert.False(root.ActiveSelf);
    }
}
