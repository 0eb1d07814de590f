using Cloudpeak.Engine.SceneGraph;

namespace Cloudpeak.Game.Shell;

/// <summary>The base of list elements inside views: shown or hidden as a whole through <see cref="SetIsPop"/>.</summary>
public abstract class BaseItem : Behaviour
{
    /// <summary>Whether the element is shown.</summary>
    public bool isPop;

    /// <summary>True until the first <see cref="SetIsPop"/>, which always applies.</summary>
    public bool isFirst = true;

    public virtual void UpdateData()
    {
    }

    public virtual void ShowSelf() => UpdateData();

    public virtual void HideSelf()
    {
    }

    public void SetIsPop(bool value)
    {
        if (value == isPop && !isFirst)
        {
            return;
        }

        isPop = value;
        isFirst = false;
        Node.SetActive(value);
        if (value)
        {
            ShowSelf();
        }
        else
        {
            HideSelf();
        }
    }

    public bool GetIsPop() => isPop;
}
