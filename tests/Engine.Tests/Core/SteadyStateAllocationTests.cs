/*
 * Measures the managed memory allocated over sixty frames of a scene with sprites, routines,
 * audio, a timer and two scrolling canvases, and requires exactly zero bytes. Build fills the
 * registered scene, HeadlessRun drives it, and Draw hangs on the backend's Presented event to read
 * the render and audio lists. Thirty frames run before the counter is read, so first-use costs
 * such as growing lists stay out of the figure.
 */
using System.Collections;

namespace Sudsy.Engine.Tests.Core;

public class SteadyStateAllocationTests
{
    sealed class Spinner : Component
    {
        public int frames;
        protected internal override void OnFrame() => Transform.Rotate(new Vector3(0, 0, 1));
        protected internal override void OnLateFrame() => frames++;
        protected internal override void OnPhysicsStep() => frames += 0;

        /// <summary>
        /// The iterator is allocated once, when the routine starts, and yielding null boxes
        /// nothing. It never finishes, so each spinner keeps one routine alive to the end of the
        /// test.
        /// </summary>
        public IEnumerator EveryFrame()
        {
            while (true) yield return null;
        }
    }

    /// <summary>
    /// Shared between frames, so that reading the cameras needs no new list each time.
    /// </summary>
    static readonly List<Camera> cameras = new();

    // What a drawing backend reads each frame.
    static void Draw(Runtime rt)
    {
        var world = RenderWorld.Of(rt);
        world.CamerasByDepth(cameras);
        world.SortForDrawing();
        _ = ScreenDrawList.Current.Commands.Count;
        _ = AudioWorld.Of(rt).Active.Count;
    }

    static void Build()
    {
        var cam = new GameObject("camera") { Tag = Camera.MainCameraTag };
        cam.AddComponent<Camera>();
        cam.Transform.Position = new Vector3(0, 0, -10);
        var sprite = Sprite.Create(new Texture2D("blob", 64, 64));
        for (int i = 0; i < 6; i++)
        {
            var go = new GameObject($"sprite{i}");
            // The depths run 0, 1, 2, 0, 1, 2, so pairs of sprites share one.
            go.Transform.Position = new Vector3(i, 0, i % 3);
            go.AddComponent<SpriteRenderer>().Sprite = sprite;
            var spinner = go.AddComponent<Spinner>();
            spinner.StartRoutine(spinner.EveryFrame());
        }
        var audio = new GameObject("audio").AddComponent<AudioSource>();
        audio.Clip = new AudioClip("hum", 2f);
        audio.Loop = true;
        audio.Play();
        audio.PlayOneShot(new AudioClip("long", 100f));

        for (int c = 0; c < 2; c++)
        {
            var canvas = new GameObject("canvas");
            canvas.AddComponent<Canvas>().SortingOrder = c;
            var view = new GameObject("view", canvas.Transform);
            view.AddComponent<RectTransform>().SizeDelta = new Vector2(300, 300);
            view.AddComponent<UIPanel>();
            var scroll = view.AddComponent<UIScrollView>();
            var content = new GameObject("content", view.Transform).AddComponent<RectTransform>();
            // Content 900 high in a view 300 high leaves 600 to scroll, enough for the drag to
            // move it.
            content.SizeDelta = new Vector2(300, 900);
            scroll.Content = content;
            for (int i = 0; i < 4; i++)
            {
                var b = new GameObject("button", content.Transform);
                b.AddComponent<RectTransform>().AnchoredPosition = new Vector2(150, -100 - 200 * i);
                b.AddComponent<UIImage>().Sprite = sprite;
                b.AddComponent<UIButton>().OnClick.AddListener(static () => { });
                b.AddComponent<UIText>().Text = "<b>Play</b>";
            }
        }
    }

    [Fact]
    public void A_frame_of_a_busy_scene_allocates_nothing_once_warm()
    {
        SceneCatalog.Register("SteadyState", _ => Build());
        using var run = HeadlessRun.Start("SteadyState");
        run.Backend.Presented += Draw;
        using var timer = run.Runtime.Tasks.TimeProvider.CreateTimer(static _ => { }, null, TimeSpan.FromSeconds(0.5), TimeSpan.FromSeconds(0.5));
        run.Press(new Vector2(320, 480));
        run.Press(new Vector2(100, 100), finger: 1);
        run.Frames(30);

        // This counter covers the calling thread alone, so work on other threads would not show in
        // the result.
        long before = GC.GetAllocatedBytesForCurrentThread();
        // The sine's argument reaches 59 * 0.2 = 11.8 radians, nearly two full swings of up to 100
        // either side of 480.
        for (int i = 0; i < 60; i++)
        {
            // A finger dragging the scroll view up and down.
            run.Move(new Vector2(320, 480 + 100 * MathF.Sin(i * 0.2f)));
            run.Frame();
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // One routine for each of the six spinners: the zero was not reached by routines having
        // ended.
        Assert.Equal(6, run.Runtime.RoutineCount);
        // A moved content shows that the drag reached a scroll view, so the measured frames did
        // include scrolling work.
        Assert.NotEqual(0f, EngineObject.FindObjectsOfType<UIScrollView>()[1].Content!.AnchoredPosition.Y);
    }
}
