namespace Sudsy.Content;

/// <summary>
/// The character's pieces the bath tools aim at: its head's 3D collider for the water, the foam places, the
/// eyes, the blowing place at the mouth and the tummy (where the colour bottles do not pour).
/// </summary>
internal sealed record BathHead(GameObject Collider, List<FoamsOnBodyGenerator> FoamPlaces, GameObject[] Eyes, GameObject BlowPlace, GameObject Tummy);
