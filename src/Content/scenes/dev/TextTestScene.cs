namespace Sudsy.Content;

/// <summary>
/// A developer scene that shows a line in each of the game's eight languages, in world text and in screen
/// text, so shaping (Arabic joined and right to left, Cyrillic, accents) can be checked in a screenshot.
/// </summary>
[ContentRegistration]
internal static class TextTestScene
{
    public static readonly string[] Lines =
    [
        "Let's have a bath!",
        "هيا نستحم معًا!",
        "Prenons un bain, garçon !",
        "Zähne putzen macht Spaß!",
        "Facciamo il bagnetto!",
        "Vamos lavar as mãos já!",
        "Давай помоемся с мылом!",
        "¡Vamos a bañarnos, niño!",
    ];

    public static void Register() => SceneCatalog.Register("TextTest", Build);

    static void Build(Scene scene)
    {
        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        var cam = camera.AddComponent<Camera>();
        cam.OrthographicSize = 3.75f;
        cam.BackgroundColor = Color.FromHex("#FFF7EC");

        for (int i = 0; i < Lines.Length; i++)
        {
            var line = new GameObject($"Line {i}");
            line.Transform.Position = new Vector3(0f, 3.1f - i * 0.62f, 0f);
            var text = line.AddComponent<TextRenderer>();
            text.Text = Lines[i];
            text.LineHeight = 0.5f;
            text.Color = Color.FromHex("#3A3A48");
        }
        new GameObject("Screen Text").AddComponent<ScreenTextSample>();
    }

}
