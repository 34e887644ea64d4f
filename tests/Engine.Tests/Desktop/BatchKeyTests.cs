/*
 * Checks when one draw must be kept apart from the draw before it, by comparing pairs of BatchKey
 * values from a table. A changed texture number alone starts a new draw call, while a changed
 * program or material also flushes the batch first. The program is created without running its
 * constructor, so it serves for comparison and nothing else.
 */
using System.Runtime.CompilerServices;
using Sudsy.Engine.Desktop;

namespace Sudsy.Engine.Tests.Desktop;

public class BatchKeyTests
{
    // Programs are compared by identity only; no GPU is needed to stand for one.
    static readonly ShaderProgram Layered = (ShaderProgram)RuntimeHelpers.GetUninitializedObject(typeof(ShaderProgram));
    /// <summary>
    /// Two materials of the same shader, so a row that goes from one to the other differs in the
    /// material instance alone.
    /// </summary>
    static readonly Material BodyA = new(ShaderRegistry.Layered), BodyB = new(ShaderRegistry.Layered);

    // previous, next, new draw call, batch flushed first
    static readonly (BatchKey previous, BatchKey next, bool newCall, bool flush)[] Table =
    [
        (new(5, null, null), new(5, null, null), false, false),
        (new(5, null, null), new(6, null, null), true, false),
        (new(5, null, null), new(5, Layered, BodyA), true, true),
        (new(5, Layered, BodyA), new(5, Layered, BodyA), false, false),
        (new(5, Layered, BodyA), new(7, Layered, BodyA), true, false),
        (new(5, Layered, BodyA), new(5, Layered, BodyB), true, true),
        (new(5, Layered, BodyA), new(5, null, null), true, true),
    ];

    /// <summary>
    /// Cases are row numbers, so a row added to the table is tested without further changes.
    /// </summary>
    public static TheoryData<int> Cases => new(Enumerable.Range(0, Table.Length));

    [Theory]
    [MemberData(nameof(Cases))]
    public void Draws_share_a_call_until_the_texture_program_or_layered_material_changes(int index)
    {
        var (previous, next, newCall, flush) = Table[index];
        Assert.Equal(newCall, next.StartsDrawCallAfter(previous));
        Assert.Equal(flush, next.NeedsFlushAfter(previous));
    }
}
