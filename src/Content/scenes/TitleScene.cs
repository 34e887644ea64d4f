namespace Sudsy.Content;

/// <summary>The title card shown until the start-up scene exists: the title picture filling the view and the game's name.</summary>
[ContentRegistration]
internal static class TitleScene
{
    /// <summary>Half the design height (480 art pixels at 64 per unit).</summary>
    const float ViewHalfHeight = 3.75f;

    public static void Register() => SceneCatalog.Register("Title", Build);

    static void Build(Scene scene)
    {
        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        var cam = camera.AddComponent<Camera>();
        cam.OrthographicSize = ViewHalfHeight;
        cam.BackgroundColor = Color.FromHex("#9ED8F0");

        var picture = new GameObject("Title");
        var art = picture.AddComponent<SpriteRenderer>();
        art.Sprite = Art.Sprite(Art.Exists("ui/title") ? "ui/title" : "dev/title");
        art.SortingLayerName = "Background";

        var name = new GameObject("Title Text");
        name.Transform.Position = new Vector3(0f, 1.9f, 0f);
        var text = name.AddComponent<TextRenderer>();
        text.Text = "Sudsy";
        text.LineHeight = 1.6f;
        text.Bold = true;
        text.Color = Color.FromHex("#FFFFFF");
        text.OutlineColor = Color.FromHex("#3F6E8C");
    }
}
