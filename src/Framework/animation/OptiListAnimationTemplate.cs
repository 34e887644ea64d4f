namespace Mirravel.Services.Utils;

/// <summary>Carries one clip on a template stored at "Animations/" + folder + "/" + clip name.</summary>
public class OptiListAnimationTemplate : Component
{
    public AnimationClip? Clip;
}
