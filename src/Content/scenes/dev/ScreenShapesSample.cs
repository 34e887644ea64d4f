/*
 * Loads two sprites once at the start and records the same shapes on each GUI pass, with every
 * rectangle a fraction of the screen so the layout follows its size.
 */
namespace Sudsy.Content;

/// <summary>Records rounded panels, a rotated picture, clipped text and a missing picture through the screen draw list.</summary>
internal sealed class ScreenShapesSample : Component
{
    Sprite? picture, missing;

    protected override void OnStarted()
    {
        picture = Art.Sprite("dev/title");
        missing = Art.Sprite("dev/does-not-exist");
    }

    protected override void OnGuiPass()
    {
        float w = Screen.Width, h = Screen.Height;
        var list = ScreenDrawList.Current;
        list.FillRect(new Rect(w * 0.05f, h * 0.05f, w * 0.9f, h * 0.25f), Color.FromHex("#CDE7D8"), h * 0.03f);
        // Turns 30 degrees a second, a full turn in 12 seconds, even while game time is scaled or
        // stopped.
        list.Image(new Rect(w * 0.1f, h * 0.08f, w * 0.2f, h * 0.18f), picture!, Color.White, Time.UnscaledTime * 30f);
        list.Image(new Rect(w * 0.7f, h * 0.08f, w * 0.2f, w * 0.2f), missing!, Color.White);
        list.SetClip(new Rect(w * 0.35f, h * 0.1f, w * 0.3f, h * 0.15f));
        list.Text(new Rect(w * 0.35f, h * 0.1f, w * 0.3f, h * 0.15f), "Clipped text that runs on and on", h * 0.05f, Color.FromHex("#2F4858"));
        // Lifts the clip so it does not cut what is recorded next.
        list.SetClip(null);
    }
}
