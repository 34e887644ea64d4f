/// <summary>
/// One care scene as the rest of the game knows it: the scene's name, the word its menu and loading cards are
/// named after ("ui/card_scene_" + card) and its place in the loading scene's picture order.
/// </summary>
public sealed record CareScene(string Name, string Card, int LoadOrder);
