namespace Sudsy.Engine.Desktop;

/// <summary>
/// What a draw needs bound. Draws in a row with the same texture and program go into one draw call; a
/// new texture starts a new call in the same batch; a new program, or another material on a layered
/// program (its uniforms differ), has to draw the batch first.
/// </summary>
internal readonly record struct BatchKey(uint TextureId, ShaderProgram? Program, Material? Material)
{
    public bool NeedsFlushAfter(BatchKey previous)
        => !ReferenceEquals(Program, previous.Program) || (Program is not null && !ReferenceEquals(Material, previous.Material));

    public bool StartsDrawCallAfter(BatchKey previous) => NeedsFlushAfter(previous) || TextureId != previous.TextureId;
}
