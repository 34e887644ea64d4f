/// <summary>Does nothing; older scene data still carries it.</summary>
public class DisableForWP8 : Component
{
}
