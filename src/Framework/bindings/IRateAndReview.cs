namespace Mirravel.Services.Bindings;

public interface IRateAndReview
{
    /// <summary>Asks the store to show its review prompt.</summary>
    void TryReview();
}
