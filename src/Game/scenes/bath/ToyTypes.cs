/// <summary>The kinds of bath toy; they decide how the character reacts while one is carried.</summary>
public enum ToyTypes
{
    Ship = 1,
    PirateShip = 2,
    Submarine = 3,
    Duck = 4,
    AkwardFish = 5,
    Fish = 6,
    EightLegedFish = 7,
    Hypo = 8,
    Star = 9,
    Whale = 10,
    Crab = 11,
    Tedy = 12,
}
