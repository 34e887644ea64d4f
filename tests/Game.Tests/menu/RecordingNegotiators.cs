/*
 * Records how requests end, for negotiators built on either the game's or the framework's base
 * class, so one test body can drive both. Send hands a request to the inherited Request; the base
 * class later calls one of the two completion overrides, which adds the request and the current
 * game time to Outcomes, where tests look for it.
 */
using Fw = Mirravel.Services.Utils;

namespace Sudsy.Game.Tests.Menu;

/// <summary>What a negotiator reported, with the game time of each report.</summary>
public sealed class Outcomes
{
    public readonly List<(Fw.ServerRequest request, float time)> Succeeded = new();
    public readonly List<(Fw.ServerRequest request, float time)> Failed = new();
    public bool ThrowOnSuccess;

    public void Success(Fw.ServerRequest request)
    {
        // The entry is added before the throw, so a test can wait for the report even when the
        // handler is told to fail.
        Succeeded.Add((request, Time.GameTime));
        if (ThrowOnSuccess) throw new InvalidOperationException("handler fault");
    }

    public void Failure(Fw.ServerRequest request) => Failed.Add((request, Time.GameTime));
}

public interface IRecordingNegotiator
{
    Outcomes Outcomes { get; }
    void Send(Fw.ServerRequest request);
}

public sealed class GameRecorder : UniversalServerNegotiator, IRecordingNegotiator
{
    public Outcomes Outcomes { get; } = new();
    public void Send(Fw.ServerRequest request) => Request(request);

    public override void CompletionSuccessfull(Fw.ServerRequest request) => Outcomes.Success(request);
    public override void CompletionFailed(Fw.ServerRequest request) => Outcomes.Failure(request);
}

public sealed class FrameworkRecorder : Fw.UniversalServerNegotiator, IRecordingNegotiator
{
    public Outcomes Outcomes { get; } = new();
    public void Send(Fw.ServerRequest request) => Request(request);

    public override void CompletionSuccessfull(Fw.ServerRequest request) => Outcomes.Success(request);
    public override void CompletionFailed(Fw.ServerRequest request) => Outcomes.Failure(request);
}
