namespace Sudsy.Engine;

/// <summary>An item of a <see cref="SlotList{T}"/>: it keeps its own slot there.</summary>
internal interface ISlotted
{
    int Slot { get; set; }
}
