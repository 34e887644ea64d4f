/// <summary>What a fade ramp drives: the alpha it shows and what happens once a fade-out has ended.</summary>
public interface IFadeTarget
{
    void SetAlpha(float alpha);
    void EndOfFader();
}
