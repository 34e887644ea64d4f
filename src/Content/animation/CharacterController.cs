namespace Sudsy.Content;

/// <summary>
/// The state machine of one character. Layer 0 holds the emotions: "IdleAnimations" loops by default;
/// the one-shots fade back to it at their end; the starts lead into their loops. Layer 1 holds the
/// tummy, switched by the triggers "StomachBig" and "StomachSmall".
/// </summary>
public static class CharacterController
{
    const float BackToIdle = 0.25f;
    const float TummySeconds = 0.4f;

    static readonly string[] Loops =
    [
        "IdleAnimations", "Idle3", "SmileLoop", "DogTongue", "Miau", "LaughLoop", "Shaking", "Blow", "Wind",
        "ShutEyesAndMouth", "ShutEyesAndMouthStrong", "PerformTeethBrush", "Smelling", "Shit", "LeanForward", "PointToAss", "PointToToilet",
    ];

    static readonly string[] OneShots = ["Idle2", "Smile", "ThankYou", "Laugh", "Wow", "Wow2", "Angry", "EndTeethBrush", "LeanBackwards"];

    static readonly (string from, string to)[] Leads =
    [
        ("SmileStart", "SmileLoop"), ("DogTongueStart", "DogTongue"), ("LaughLoopStart", "LaughLoop"), ("BeginTeethBrush", "PerformTeethBrush"),
    ];

    public static AnimatorController Build(string name, IReadOnlyDictionary<string, AnimationClip> clips)
    {
        var controller = new AnimatorController(name).AddTrigger("StomachBig").AddTrigger("StomachSmall");
        var emotions = controller.AddLayer("Base");
        foreach (var state in Loops) emotions.AddState(state, clips[state], loop: true);
        emotions.EntryState = "IdleAnimations";
        foreach (var state in OneShots) emotions.AddState(state, clips[state]).ExitTo("IdleAnimations", exitTime: 1f, duration: BackToIdle);
        // The starts hand over on their last frame without a fade: their end pose is the loop's first.
        foreach (var (from, to) in Leads) emotions.AddState(from, clips[from]).ExitTo(to, exitTime: 1f);
        var tummy = controller.AddLayer("Stomach");
        tummy.AddState("StomachSmall", clips["StomachSmall"], loop: true).To("StomachBig").WhenTrigger("StomachBig").InSeconds(TummySeconds);
        tummy.AddState("StomachBig", clips["StomachBig"], loop: true).To("StomachSmall").WhenTrigger("StomachSmall").InSeconds(TummySeconds);
        return controller;
    }
}
