/// <summary>Removes its object on the first frame when the chosen character is listed.</summary>
public class DeleteForCharacters : AdvancedComponent
{
    public List<int> charactersToDelete = new();

    protected override void OnStarted()
    {
        var creator = CharacterCreator.instance;
        if (creator && charactersToDelete.Contains(creator!.whichToCreate)) Destroy(GameObject);
    }
}
