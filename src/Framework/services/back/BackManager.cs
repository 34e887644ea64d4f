using Mirravel.Services.Utils;

/// <summary>
/// The back key (Escape) runs the newest entry of a stack that every open dialog pushes; with none open it
/// opens the exit dialog. An entry stays until its owner unregisters it, which dialogs do when they close.
/// </summary>
public sealed class BackManager : InstanceComponent<BackManager>
{
    List<BackEntity> m_Entities = new();

    public int Count => m_Entities.Count;

    /// <summary>Appends the entry and returns it for the caller to keep.</summary>
    public BackEntity Register(BackEntity entity)
    {
        m_Entities.Add(entity);
        return entity;
    }

    /// <summary>Removes the entry's first occurrence; returns nothing, for the caller to store back.</summary>
    public BackEntity? Unregister(BackEntity? entity)
    {
        if (entity is not null) m_Entities.Remove(entity);
        return null;
    }

    public void UnregisterAll() => m_Entities = new List<BackEntity>();

    protected override void OnFrame()
    {
        if (!Input.BackKeyDown) return;
        if (m_Entities.Count == 0) BackWindow.Instance?.ShowDialog(true);
        else m_Entities[^1].DoBack();
    }
}
