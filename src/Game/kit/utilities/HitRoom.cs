/// <summary>
/// Room a list of one ray's hits starts with: a ray through a well-foamed body part meets dozens of blobs,
/// and a list that grows while a child rubs on is garbage in the middle of play.
/// </summary>
public static class HitRoom
{
    public const int Ray = 64;
}
