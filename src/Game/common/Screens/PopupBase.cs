using Kerbside.Engine;
using Plumet.TweenAnimation;

/// <summary>The small popups laid over the screens, by name.</summary>
public enum EPopupName { RATE = 1 }

/// <summary>A popup: known by name in <see cref="PopupAnyWhere"/>, shown and hidden by its animation.</summary>
public abstract class PopupBase : Component
{
    public EPopupName PopupName;
    public TweenAnimationBase? Animation;

    protected abstract void OnPopupOpen();
    protected abstract void OnPopupClose();
    protected virtual void OnPopupAwake() { }
    protected virtual void OnPopupDestroy() { }

    protected override void OnCreate()
    {
        PopupAnyWhere.RegisterPopup(this);
        OnPopupAwake();
    }

    protected override void OnDestroy()
    {
        PopupAnyWhere.UnRegisterPopup(this);
        OnPopupDestroy();
    }

    public void Open()
    {
        OnPopupOpen();
        Animation?.Show();
    }

    public void Close()
    {
        OnPopupClose();
        Animation?.Hide();
    }
}
