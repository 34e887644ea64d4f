namespace Sudsy.Content;

/// <summary>The character's head pieces the bath tools aim at: its 3D collider for the water, the foam places and the eyes.</summary>
internal sealed record BathHead(GameObject Collider, List<FoamsOnBodyGenerator> FoamPlaces, GameObject[] Eyes);
