using System.Collections;
using System.Numerics;
using Kerbside.Engine;
using Plumet.TweenAnimation;

/// <summary>A one-line toast that shows a text for a while, in real time; the same message is not restarted while it shows.</summary>
public sealed class MessageBoard : Component
{
    public Vector2 _margin = new(48, 48);
    public RectTransform? _messageContent;
    public Label? _messageText;
    public TweenSequenceAnimation? _animation;
    Routine? _messageCoroutine;
    string _currentMessage = "";
    static MessageBoard? _messageBoard;

    public string CurrentMessage => _currentMessage;

    protected override void OnCreate() => _messageBoard = this;

    /// <summary>Shows <paramref name="message"/> for <paramref name="duration"/> seconds of real time on the board in use.</summary>
    public static void ShowMessage(string message, float duration)
    {
        if (!_messageBoard.Alive())
        {
            Log.Warning("No message board for: " + message);
            return;
        }
        _messageBoard.Show(message, duration);
    }

    void Show(string message, float duration)
    {
        if (message == _currentMessage) return;
        StopRoutine(_messageCoroutine);
        var width = _messageText!.GetPreferredValues(message, 0).X;
        _currentMessage = message;
        _messageText.text = message;
        var rt = _messageContent!;
        rt.sizeDelta = new Vector2(width + _margin.X + _margin.Y, rt.sizeDelta.Y);
        rt.anchoredPosition = Vector2.Zero;
        _animation?.Show();
        _messageCoroutine = StartRoutine(HideAfter(duration));
    }

    IEnumerator HideAfter(float duration)
    {
        yield return new WaitRealSeconds(duration);
        _animation?.Hide();
        _currentMessage = "";
    }
}
