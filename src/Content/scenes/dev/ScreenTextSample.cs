namespace Sudsy.Content;

/// <summary>Records the Arabic and Russian test lines through the screen draw list, as the UI will, on a rounded panel.</summary>
internal sealed class ScreenTextSample : Component
{
    protected override void OnGuiPass()
    {
        float w = Screen.Width, h = Screen.Height;
        var list = ScreenDrawList.Current;
        var lines = TextTestScene.Lines;
        list.FillRect(new Rect(w * 0.05f, h * 0.04f, w * 0.9f, h * 0.16f), Color.FromHex("#CFE8F5"), h * 0.02f);
        list.Text(new Rect(w * 0.05f, h * 0.12f, w * 0.9f, h * 0.07f), lines[1], h * 0.045f, Color.FromHex("#2F4858"));
        list.Text(new Rect(w * 0.05f, h * 0.05f, w * 0.9f, h * 0.07f), lines[6], h * 0.045f, Color.FromHex("#2F4858"));
    }
}
