namespace Sudsy.Content;

/// <summary>The four characters: number, art folder, template name and whether it is an animal (tail, ears, muzzle).</summary>
public sealed record CharacterKind(int Number, string Art, string DisplayName)
{
    public static readonly CharacterKind Boy = new(1, "boy", "Boy");
    public static readonly CharacterKind Girl = new(2, "girl", "Girl");
    public static readonly CharacterKind Cat = new(3, "cat", "Cat");
    public static readonly CharacterKind Dog = new(4, "dog", "Dog");

    public static readonly CharacterKind[] All = [Boy, Girl, Cat, Dog];

    public bool IsAnimal => Number >= 3;

    /// <summary>The resource name the template is registered under.</summary>
    public string TemplateName => "characters/" + DisplayName;

    public string Picture(string part) => $"characters/{Art}/{part}";
}
