using Hexstone.Engine;
using Hexstone.Engine.UI;

namespace Hexstone.Framework.Widgets;

/// <summary>
/// Switches between tabs, one button and one panel per tab. Tab bars of the lobby derive from it and override the
/// creation and start steps, the selection and the click.
/// </summary>
public class TapController : Component
{
    private readonly UiEvent<int> changeEvent = new();
    private int currentIndex = -1;
    private int reservedIndex = -1;
    private bool isStarted;

    /// <summary>Index = tab index; set in the scene, as are the fields below.</summary>
    public List<TapButton> TapButtonList { get; set; } = [];

    /// <summary>May be shorter than the button list and hold empty entries.</summary>
    public List<GameObject?> TapPanelList { get; set; } = [];

    public int StartTapIndex { get; set; }

    public bool IsInitOnEnable { get; set; }

    public bool IsInitOnStart { get; set; } = true;

    public bool IsMaintainIndexOnUpdate { get; set; }

    public bool IsPossibleReselect { get; set; }

    /// <summary>Selects tab <paramref name="index"/>; a negative index deselects all. True when the current tab changed.</summary>
    public virtual bool SelectTap(int index, bool isForce = false)
    {
        if (index == currentIndex && !IsPossibleReselect && !isForce)
        {
            return false;
        }

        if (index < 0)
        {
            for (var i = 0; i < TapButtonList.Count; i++)
            {
                TapButtonList[i].SetActiveState(false);
                PanelAt(i)?.SetActive(false);
            }

            return false;
        }

        var changed = index != currentIndex;
        currentIndex = index;
        changeEvent.Invoke(index);
        for (var i = 0; i < TapButtonList.Count; i++)
        {
            TapButtonList[i].SetActiveState(i == index);
            PanelAt(i)?.SetActive(i == index);
        }

        return changed;
    }

    public virtual void OnClickTap(int tapIndex) => SelectTap(tapIndex);

    public void SelectStartTap() => SelectTap(StartTapIndex);

    public int GetCurrentIndex() => currentIndex;

    public UiEvent<int> GetChangeEvent() => changeEvent;

    public void SetReservedIndex(int index) => reservedIndex = index;

    public void SetStartTapIndex(int index) => StartTapIndex = index;

    /// <summary>Changes the index without showing anything.</summary>
    public void SetCurrentIndex(int index) => currentIndex = index;

    protected sealed override void Awake() => OnCreated();

    protected sealed override void Start() => OnStarted();

    /// <summary>The creation step: each button's click selects its tab.</summary>
    protected virtual void OnCreated()
    {
        for (var i = 0; i < TapButtonList.Count; i++)
        {
            var index = i;
            TapButtonList[i].GetButton()?.OnClick.AddListener(() => OnClickTap(index));
        }
    }

    protected virtual void OnStarted()
    {
        isStarted = true;
        if (IsInitOnStart)
        {
            currentIndex = -1;
            SelectTap(StartTapIndex);
        }
    }

    protected override void OnEnable()
    {
        if (!IsInitOnEnable || !isStarted)
        {
            return;
        }

        if (reservedIndex >= 0)
        {
            currentIndex = reservedIndex;
        }
        else if (!IsMaintainIndexOnUpdate || currentIndex < 0)
        {
            currentIndex = StartTapIndex;
        }

        SelectTap(currentIndex, isForce: true);
        reservedIndex = -1;
    }

    private GameObject? PanelAt(int index) => index < TapPanelList.Count ? TapPanelList[index] : null;
}
