namespace Sudsy.Engine;

/// <summary>The bidirectional character classes of the Unicode Bidirectional Algorithm, in the order of the generated table.</summary>
public enum BidiClass : byte
{
    L, R, AL, EN, ES, ET, AN, CS, NSM, BN, B, S, WS, ON,
    LRE, LRO, RLE, RLO, PDF, LRI, RLI, FSI, PDI,
}
