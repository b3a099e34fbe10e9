using Kerbside.Engine;
using Plumet.TweenAnimation;

/// <summary>The full-screen screens of the garage, by name.</summary>
public enum EUIName { HOME = 0, GARAGE = 1, SETTING = 2, UNLOCK_CAR = 3, CUSTOMIZE = 4, VIEW_CAR = 5, DAILY_LOGIN = 6 }

/// <summary>A full-screen screen: known by name in <see cref="UIAnyWhere"/>, shown and hidden by its animation.</summary>
public abstract class UIBase : Component
{
    public EUIName UIName;
    public TweenAnimationBase? Animation;
    public bool IsShow;
    public Action? OnOpenComplete;
    public Action? OnCloseComplete;

    protected abstract void OnUIOpen();
    protected abstract void OnUIClose();
    protected virtual void OnUIAwake() { }
    protected virtual void OnUIDestroy() { }

    protected override void OnCreate()
    {
        UIAnyWhere.RegisterPopup(this);
        OnUIAwake();
    }

    protected override void OnDestroy()
    {
        UIAnyWhere.UnRegisterPopup(this);
        OnUIDestroy();
    }

    public void Open()
    {
        OnUIOpen();
        Animation?.Show(OnOpenComplete);
        IsShow = true;
    }

    public void Close()
    {
        OnUIClose();
        Animation?.Hide(OnCloseComplete);
        IsShow = false;
    }
}
