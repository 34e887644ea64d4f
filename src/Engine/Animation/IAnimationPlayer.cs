namespace Sudsy.Engine;

/// <summary>A component that the animation system advances once per frame.</summary>
internal interface IAnimationPlayer
{
    void Advance(float dt);
}
