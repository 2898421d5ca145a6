using System.Diagnostics;
using Hexstone.Engine;
using Hexstone.Framework.Startup;

namespace Hexstone.Framework.Ui;

/// <summary>
/// The base of each scene's interface manager: it knows the scene's pop-ups, opens one by its class, keeps the
/// list of those it opened and closes the most recent one on the back key.
/// </summary>
public class UIManager : Component
{
    private readonly List<PopUp> popUpList = [];
    private readonly List<PopUp> openedPopUpList = [];

    /// <summary>Every pop-up of the loaded scenes, hidden and persistent ones included; filled on first use.</summary>
    public IReadOnlyList<PopUp> GetPopUpList()
    {
        if (popUpList.Count == 0)
        {
            popUpList.AddRange(GameObject.FindObjectsOfType<PopUp>(includeInactive: true));
        }

        return popUpList;
    }

    public IReadOnlyList<PopUp> GetOpenedPopUpList() => openedPopUpList;

    /// <summary>
    /// Opens the first pop-up of class T above its siblings; none, with an error naming the caller, when no loaded
    /// scene built one.
    /// </summary>
    [StackTraceHidden]
    public T? OpenPopUp<T>(PopUpArgs? argument = null)
        where T : PopUp
    {
        if (GetPopUp<T>() is not { } popUp)
        {
            MissingWire.PopUp(typeof(T));
            return null;
        }

        openedPopUpList.Add(popUp);
        popUpList.Remove(popUp);
        popUpList.Add(popUp);
        popUp.Transform.SetAsLastSibling();
        popUp.OpenPopUp(argument);
        return popUp;
    }

    /// <summary>Closes every pop-up of class T, each removing one entry from the opened list.</summary>
    public void ClosePopUp<T>()
        where T : PopUp
    {
        foreach (var popUp in GetPopUpList().OfType<T>().ToArray())
        {
            popUp.ClosePopUp();
            openedPopUpList.Remove(popUp);
        }
    }

    /// <summary>
    /// Closes the most recently opened pop-up that is open; when that one ignores the back key, nothing closes. A
    /// pop-up that has closed blocks nothing. True when a pop-up was closed, or when a screen over all pop-ups took
    /// the key.
    /// </summary>
    public bool CloseTopPopUpByBackKey()
    {
        if (BackKeyTaker.Take())
        {
            return true;
        }

        var popUps = GetPopUpList();
        for (var i = popUps.Count - 1; i >= 0; i--)
        {
            var popUp = popUps[i];
            if (!popUp.IsOpen)
            {
                continue;
            }

            if (popUp.IsIgnoreBackKey)
            {
                return false;
            }

            popUp.ClosePopUp();
            openedPopUpList.Remove(popUp);
            return true;
        }

        return false;
    }

    public void CloseAllPopUps()
    {
        foreach (var popUp in openedPopUpList.ToArray())
        {
            popUp.ClosePopUp();
        }

        openedPopUpList.Clear();
    }

    /// <summary>A pop-up of class T opened here is still on screen; one that closed itself no longer counts.</summary>
    public bool IsPopUpOpen<T>()
        where T : PopUp =>
        openedPopUpList.Any(popUp => popUp is T && !popUp.IsDestroyed && popUp.IsShowing);

    public T? GetPopUp<T>()
        where T : PopUp =>
        GetPopUpList().OfType<T>().FirstOrDefault(popUp => !popUp.IsDestroyed);

    public bool HasPopUp<T>()
        where T : PopUp =>
        GetPopUp<T>() is not null;
}
