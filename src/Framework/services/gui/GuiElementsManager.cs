using Mirravel.Services.Utils;

/// <summary>
/// Decides which docked controls may be shown: any part of the game holds a named key under an owner
/// name, and a control filtered on that key is hidden while at least one owner holds it. Each change
/// refreshes every element of the active scene objects.
/// </summary>
public sealed class GuiElementsManager : InstanceComponent<GuiElementsManager>
{
    readonly Dictionary<string, HashSet<string>> m_Permissions = new(StringComparer.Ordinal);

    /// <summary>With permit set the owner holds the key (the key hides its controls), else it lets go of it.</summary>
    public void SetElementStatus(string key, string owner, bool permit)
    {
        if (permit)
        {
            if (!m_Permissions.TryGetValue(key, out var owners)) m_Permissions[key] = owners = new HashSet<string>(StringComparer.Ordinal);
            owners.Add(owner);
        }
        else if (m_Permissions.TryGetValue(key, out var owners)) owners.Remove(owner);
        Refresh();
    }

    /// <summary>True (visible) while no owner holds the key.</summary>
    public bool GetVisualState(string key) => !m_Permissions.TryGetValue(key, out var owners) || owners.Count == 0;

    public void Refresh() => Misc.RunAll<GuiElementBase>(static element => element.Refresh(), createCopy: true, includeInactive: false);
}
