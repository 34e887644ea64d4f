namespace Sudsy.Content;

/// <summary>
/// The loading scene: the picture of the scene being loaded above the duck, a bar that fills and empties
/// in a loop, and the loader that starts the stored target on the first frame.
/// </summary>
[ContentRegistration]
internal static class LoadingScene
{
    static readonly Vector3 CardPlace = new(0f, 6.2f, 0f);
    static readonly Vector3 BarPlace = new(0f, 12f - 1080f / MenuParts.ArtPixelsPerUnit, -0.5f);
    const float CardScale = 1f;
    const float BarFillSeconds = 1.6f;

    public static void Register() => SceneCatalog.Register(SceneLoads.LoadingScene, Build);

    static void Build(Scene scene)
    {
        KitParts.MainCamera();
        MenuParts.Backdrop("ui/loading");

        var card = new GameObject("TargetPicture");
        card.Transform.LocalPosition = CardPlace;
        var picture = card.AddComponent<SpriteRenderer>();
        picture.Sprite = MenuParts.Picture("ui/card_bathmode_play", CardScale);
        var shows = card.AddComponent<UploadSprite>();
        shows.levelSpritePlace = picture;
        foreach (var care in CareScenes.All)
        {
            shows.levelLoadingSprites[care.LoadOrder] = MenuParts.Picture("ui/card_scene_" + care.Card, CardScale);
            shows.localPositions[care.LoadOrder] = CardPlace;
        }

        var bar = new GameObject("LoadingBar");
        bar.Transform.Position = BarPlace;
        bar.AddComponent<SpriteRenderer>().Sprite = Art.Sprite("ui/loading_bar_back");
        var fill = new GameObject("Fill", bar.Transform);
        var fillPicture = fill.AddComponent<SpriteRenderer>();
        // The fill grows from the track's left end.
        fillPicture.Sprite = Art.Sprite("ui/loading_bar_fill", new Vector2(0f, 0.5f), MenuParts.ArtPixelsPerUnit);
        fillPicture.SortingOrder = 1;
        fill.Transform.LocalPosition = new Vector3(-(606f / 2f - 6f) / MenuParts.ArtPixelsPerUnit, 0f, -0.1f);
        var animator = bar.AddComponent<Animator>();
        animator.Controller = BarController();
        bar.AddComponent<LoadingAnimation>().animator = animator;

        var loader = new GameObject("LoadNextLevel").AddComponent<LoadNextLevel>();
        loader.fallbackLevelName = MenuParts.MenuScene;
    }

    /// <summary>The state "Loading": the fill stretches to the track's length and shrinks back, over and over.</summary>
    static AnimatorController BarController()
    {
        float full = (606f - 12f) / 206f;
        var clip = new AnimationClip(LoadingAnimation.StateName, BarFillSeconds) { WrapMode = WrapMode.Loop }
            .KeyLocalScale("Fill", (0f, new Vector3(0.25f, 1f, 1f)), (BarFillSeconds * 0.5f, new Vector3(full, 1f, 1f)), (BarFillSeconds, new Vector3(0.25f, 1f, 1f)));
        var controller = new AnimatorController("Loading");
        controller.AddLayer("Base").AddState(LoadingAnimation.StateName, clip, loop: true);
        return controller;
    }
}
