namespace Mirravel.Services.Utils;

/// <summary>Common base of the helpers that drive a legacy clip player and switch it off when their motion ends.</summary>
public class OptiAnimationBase : AdvancedComponent
{
    /// <summary>The state of the player's default clip, which the helpers pose by setting its time.</summary>
    protected static AnimationState DefaultClipState(LegacyAnimation player)
    {
        var clip = player.Clip ?? throw new InvalidOperationException($"{player.Name}: the clip player has no default clip.");
        return player.GetState(clip.Name) ?? player.AddClip(clip, clip.Name);
    }
}
