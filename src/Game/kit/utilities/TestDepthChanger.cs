/// <summary>Does nothing; older scene data still carries it.</summary>
public class TestDepthChanger : Component
{
}
