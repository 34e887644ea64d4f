namespace Mirravel.Services.Utils;

/// <summary>A clip entry kept in scene data for the authoring tools; nothing reads it at run time.</summary>
[Serializable]
public sealed class OptiListAnimationClip
{
    public string ClipName = "";
    public string ClipGUID = "";
    public AnimationClip? Clip;
}
