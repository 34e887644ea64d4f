namespace Sudsy.Content;

/// <summary>
/// Marks a static class of this assembly whose <c>public static void Register()</c> registers scenes,
/// templates or resource loaders. <see cref="ContentCatalog.RegisterAll"/> calls them all, ordered by
/// <see cref="Order"/> and then by class name, so each content area registers itself.
/// </summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class ContentRegistrationAttribute(int order = 0) : Attribute
{
    public int Order { get; } = order;
}
