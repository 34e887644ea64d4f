/// <summary>Shows the sprite for the device's language on its own object, chosen once on its first frame; without one the authored sprite stays.</summary>
public class LocalizedSprite : Component
{
    public Sprite? sprite_en;
    public Sprite? sprite_fr;
    public Sprite? sprite_it;
    public Sprite? sprite_de;
    public Sprite? sprite_ru;
    public Sprite? sprite_pt;
    public Sprite? sprite_es;

    protected override void OnStarted() => Init();

    void Init()
    {
        var code = GetLang();
        EngineLog.Info("-------- language " + code);
        var sprite = GetSprite(code);
        var renderer = GetComponent<SpriteRenderer>();
        if (sprite is not null && renderer) renderer!.Sprite = sprite;
    }

    public static string GetLang() => RuntimePermisions.GetLang();

    public Sprite? GetSprite(string code) => code switch
    {
        "en" => sprite_en,
        "es" => sprite_es,
        "it" => sprite_it,
        "ru" => sprite_ru,
        "fr" => sprite_fr,
        "de" => sprite_de,
        "pt" => sprite_pt,
        _ => null,
    };
}
