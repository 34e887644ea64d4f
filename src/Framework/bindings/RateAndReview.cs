/*
 * Creates the no-op review prompt on first access and hands out that same object afterwards.
 */
namespace Mirravel.Services.Bindings;

public static class RateAndReview
{
    static IRateAndReview? _instance;

    public static IRateAndReview instance => _instance ??= new RateAndReviewNoOp();
}
