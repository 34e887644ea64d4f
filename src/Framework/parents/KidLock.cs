using Mirravel.Services.Utils;
using Mirravel.Services.Utils.Logging;
using Quillo.Services.Sound;
using Sudsy.Engine;

/// <summary>
/// The parental gate in front of the parents' area: a panel slides down with a question whose answer is
/// two digits, typed on nine digit buttons. The right answer closes the gate and runs the granted action;
/// a wrong one clears the entry and plays the denial; leaving runs the denied action. Each opening serves
/// one pair of actions. Question data that cannot be answered keeps the gate shut. Everything that leaves
/// the app for a grown-up's page waits behind it (<see cref="Ask"/>).
/// </summary>
public class KidLock : InstanceComponent<KidLock>
{
    public const string DockKey = "Dock";
    public const string Owner = "KidLock";
    public const string ClickSound = "ButtonClick";
    public const string AcceptSound = "KidLockAccept";
    public const string DeniedSound = "KidLockDenied";
    const float SlideSeconds = 0.15f;

    public GameObject? m_Panel;
    public string[] m_Questions = [];
    public string[] m_Answers = [];
    public LegacyAnimation? m_DeniedAnimation;
    public UIText? m_QuestionText;
    public UIText? m_AnswerText;
    public Action? m_DelegateUnlock;
    public Action? m_DelegateDenied;
    public int m_QuestionID;
    public string m_CurrentAnswer = "";
    public BackEntity? m_Back;

    bool questionsValid;
    Action? onHidden;

    /// <summary>True while the panel is out (opening, open or closing).</summary>
    public bool IsShown => m_Panel && m_Panel!.ActiveSelf;

    public string CurrentQuestion => questionsValid ? m_Questions[m_QuestionID] : "";

    protected override void OnCreated()
    {
        base.OnCreated();
        questionsValid = ValidateQuestions();
    }

    /// <summary>Every question needs an answer of exactly two digits 1 to 9, the only keys the gate has.</summary>
    bool ValidateQuestions()
    {
        if (m_Questions.Length == 0 || m_Questions.Length != m_Answers.Length)
        {
            Log.Error($"KidLock needs as many answers as questions (has {m_Questions.Length} questions, {m_Answers.Length} answers); the gate stays shut.");
            return false;
        }
        for (int i = 0; i < m_Answers.Length; i++)
        {
            var answer = m_Answers[i];
            if (answer is { Length: 2 } && answer[0] is >= '1' and <= '9' && answer[1] is >= '1' and <= '9') continue;
            Log.Error($"KidLock answer {i} is not two digits 1 to 9; the gate stays shut.");
            return false;
        }
        return true;
    }

    protected override void OnStarted()
    {
        var panel = m_Panel ? m_Panel!.Transform : null;
        if (panel is null)
        {
            Log.Error("KidLock has no panel; the gate stays shut.");
            questionsValid = false;
            return;
        }
        for (char digit = '1'; digit <= '9'; digit++)
        {
            var button = Child<UIButton>(panel, digit.ToString());
            var name = button?.GameObject.Name ?? "";
            button?.OnClick.AddListener(() => AddNumber(name));
        }
        m_QuestionText ??= Child<UIText>(panel, "QuestionText");
        m_AnswerText ??= Child<UIText>(panel, "AnswerText");
        Child<UIButton>(panel, "BackgroundBack")?.OnClick.AddListener(OnBack);
        Child<UIButton>(panel, "Back")?.OnClick.AddListener(OnBackButton);
        panel.LocalPosition = ParkedPosition();
        m_Panel!.SetActive(false);
        MoveToUITop();
    }

    T? Child<T>(Transform panel, string path) where T : Component
    {
        var found = panel.Find(path)?.GameObject.GetComponent<T>();
        if (found is null) Log.Error($"KidLock's panel lacks {typeof(T).Name} \"{path}\".");
        return found;
    }

    /// <summary>Above the screen: the panel's height plus half the gate's height over the centre.</summary>
    Vector3 ParkedPosition()
    {
        float panelHeight = m_Panel?.GetComponent<RectTransform>()?.SizeDelta.Y ?? 0f;
        return new Vector3(0f, panelHeight + UISize.Of(GetComponent<RectTransform>()).Y * 0.5f, 0f);
    }

    /// <summary>
    /// Opens the gate for <paramref name="granted"/>, which runs only on the right answer. Without a gate
    /// nothing runs: what a child must not reach stays closed rather than open.
    /// </summary>
    public static void Ask(Action granted, string what)
    {
        var gate = Instance;
        if (gate == null)
        {
            Log.Error($"There is no parental gate; {what} stays closed.");
            return;
        }
        gate.SetAccessDeniedDelegate(null);
        gate.SetAccessGrantedDelegate(granted);
        gate.InitLock();
    }

    public virtual void SetAccessGrantedDelegate(Action? action) => m_DelegateUnlock = action;

    public void SetAccessDeniedDelegate(Action? action) => m_DelegateDenied = action;

    public void Clear()
    {
        m_DelegateUnlock = null;
        m_DelegateDenied = null;
    }

    /// <summary>Opens the gate with a new random question.</summary>
    public virtual void InitLock()
    {
        if (!questionsValid)
        {
            Log.Error("KidLock has no valid question; the gate stays shut.");
            Clear();
            return;
        }
        m_QuestionID = Misc.RandomL(m_Questions.Length);
        if (m_QuestionText != null) m_QuestionText.Text = m_Questions[m_QuestionID];
        m_CurrentAnswer = "";
        RedrawInput();
        EnableDialog(true);
    }

    public void AddNumber(string digit)
    {
        SoundManager.PlayAt(ClickSound, Transform);
        m_CurrentAnswer += digit;
        RedrawInput();
        CheckAnswer();
    }

    public void CheckAnswer()
    {
        if (m_CurrentAnswer.Length != 2 || !questionsValid) return;
        if (m_CurrentAnswer == m_Answers[m_QuestionID])
        {
            EnableDialog(false);
            SoundManager.PlayAt(AcceptSound, Transform);
            var granted = m_DelegateUnlock;
            Clear();
            granted?.Invoke();
            return;
        }
        m_CurrentAnswer = "";
        RedrawInput();
        SoundManager.PlayAt(DeniedSound, Transform);
        if (m_DeniedAnimation != null) m_DeniedAnimation.Play();
    }

    public void OnBack()
    {
        EnableDialog(false);
        var denied = m_DelegateDenied;
        Clear();
        denied?.Invoke();
    }

    public void OnBackButton()
    {
        SoundManager.PlayAt(ClickSound, Transform);
        OnBack();
    }

    public void RedrawInput()
    {
        if (m_AnswerText != null) m_AnswerText.Text = m_CurrentAnswer;
    }

    public void MoveToUITop() => Transform.SetAsLastSibling();

    public void EnableDialog(bool show)
    {
        if (!m_Panel) return;
        GuiElementsManager.Instance?.SetElementStatus(DockKey, Owner, show);
        if (show)
        {
            m_Panel!.SetActive(true);
            m_Back ??= BackManager.Instance?.Register(new BackEntity(OnBack));
        }
        AdaptiveSlide.LocalPosition(m_Panel!.Transform, show ? Vector3.Zero : ParkedPosition(), SlideSeconds, show ? null : onHidden ??= Hidden);
    }

    void Hidden()
    {
        if (m_Panel) m_Panel!.SetActive(false);
        m_Back = BackManager.Instance?.Unregister(m_Back);
    }
}
