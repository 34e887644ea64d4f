using Sudsy.Content;
using Sudsy.Game.Tests.Kit;

namespace Sudsy.Game.Tests.Scenes.Ironing;

/// <summary>
/// The ironing scene with a chosen character, played by one scripted finger through the real touch path:
/// take the garment whose turn it is out of the basket, iron it, fold its parts, lift it into its drawer.
/// </summary>
sealed class IroningPlayer : IDisposable
{
    public IroningPlayer(int character = 1)
    {
        NextLevelName.character = character;
        Stage = new KitStage(IroningScene.Name);
        Stage.Run.Frames(2);
    }

    public KitStage Stage { get; }
    public HeadlessRun Run => Stage.Run;

    public static IroningSceneStates States => IroningSceneStates.instance!;
    public static BinForIrroning Basket => States.binForIroning!;
    public static Iron Iron => ClotheStateReset.instance!.iron!;

    /// <summary>The garment the basket hands out next.</summary>
    public static DressMover Current => Basket.clothesInside[Basket.howManyOutside]!.GetComponent<DressMover>()!;

    public static IroningItem ItemOf(DressMover garment) => garment.ironningItemRoot!.GetComponent<IroningItem>()!;

    public void Dispose()
    {
        NextLevelName.character = 0;
        Stage.Dispose();
    }
}
