using Sudsy.Engine;

namespace Exts;

public static class AnimationExts
{
    /// <summary>Plays the clip by its own name, adding it under that name when the player has no clip of that name.</summary>
    public static void Play(this LegacyAnimation animation, AnimationClip clip)
    {
        if (animation.GetState(clip.Name) is null) animation.AddClip(clip, clip.Name);
        animation.Play(clip.Name);
    }
}
