/// <summary>
/// One care scene as the rest of the game knows it: the scene's name, the word its menu and loading cards are
/// named after ("ui/card_scene_" + card), the picture of its room, and its place in the loading scene's
/// picture order.
/// </summary>
public sealed record CareScene(string Name, string Card, string RoomArt, int LoadOrder);
