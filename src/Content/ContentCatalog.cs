using System.Reflection;

namespace Sudsy.Content;

/// <summary>Registers every scene builder, template and loader of the game, once per process.</summary>
public static class ContentCatalog
{
    static bool registered;

    /// <summary>The scene the game opens with.</summary>
    public static string FirstScene { get; set; } = StartScene.Name;

    /// <summary>Chooses the character before the first scene loads, as the menu's character buttons would.</summary>
    public static void ChooseCharacter(int number) => NextLevelName.character = number;

    /// <summary>Names the scene the loading scene goes on to, as a scene card would.</summary>
    public static void ChooseNextScene(string name) => NextLevelName.nextLevelName = name;

    public static void RegisterAll()
    {
        if (registered) return;
        registered = true;
        var areas = typeof(ContentCatalog).Assembly.GetTypes()
            .Select(t => (type: t, attr: t.GetCustomAttribute<ContentRegistrationAttribute>()))
            .Where(x => x.attr is not null)
            .OrderBy(x => x.attr!.Order).ThenBy(x => x.type.FullName, StringComparer.Ordinal);
        foreach (var (type, _) in areas)
        {
            var register = type.GetMethod("Register", BindingFlags.Public | BindingFlags.Static, Type.EmptyTypes)
                ?? throw new InvalidOperationException($"{type.Name} is marked for registration but has no public static Register().");
            register.Invoke(null, null);
        }
    }
}
