/// <summary>Writes the store flavour (stored integer "amazon": 1 for the Amazon store, else 0) from its scene setting.</summary>
public class AmazonStoreChecker : Component
{
    public const string PrefsKey = "amazon";

    public bool amazonStore;

    /// <summary>Whether the stored flavour is the Amazon store's.</summary>
    public static bool IsAmazonBuild => Prefs.GetInt(PrefsKey, 0) == 1;

    protected override void OnCreated() => Prefs.SetInt(PrefsKey, amazonStore ? 1 : 0);
}
