namespace Mirravel.Services.Bindings;

/// <summary>The desktop build has no store prompt.</summary>
public sealed class RateAndReviewNoOp : IRateAndReview
{
    public void TryReview() { }
}
