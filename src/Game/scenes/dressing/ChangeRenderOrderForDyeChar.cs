/// <summary>Gives the camera on this object the dyed character's replacement drawing, keyed by the materials' "RenderType".</summary>
public class ChangeRenderOrderForDyeChar : AdvancedComponent
{
    const string ReplacementTag = "RenderType";

    /// <summary>The name of the shader the camera draws the tagged materials with.</summary>
    public string? replacementShader;

    protected override void OnStarted()
    {
        var cam = GetComponent<Camera>();
        if (cam is null || replacementShader is null) return;
        cam.ReplacementShaderTag = ReplacementTag;
    }
}
