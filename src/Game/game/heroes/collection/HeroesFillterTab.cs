using System.Numerics;
using Engine;
using Engine.UI;
using game.heroes.gear;
using kolra.ui.switchers;

namespace game.heroes.collection;

/// <summary>
/// One category of the filter bar: a header button that opens and closes its panel of options, and the options
/// under <see cref="contentsTrans"/>. A star tab (its first option is a <see cref="FillOptionType.Star"/>) chooses
/// one star count by lighting the stars up to it; a set tab keeps at least one option lit, and its first tap while
/// every option is lit keeps only the tapped one.
/// </summary>
public sealed class HeroesFillterTab : Component
{
    public HeroesFillterManager? parent;
    public int id;
    public int activeCount;
    public bool isOn;
    public List<FillOption> options = [];
    public UISwitcher? switcher;
    public SceneObject? panelObj;
    public Transform? contentsTrans;
    public Button? selectAllBtn;
    public Transform? arrowTrans;
    public Button? button;

    public bool IsStarTab => options.Count > 0 && options[0].type == FillOptionType.Star;

    /// <summary>Whether the tab narrows the list: a chosen star, or a set tab with an option unlit.</summary>
    public bool Filters => IsStarTab ? activeCount > 0 : activeCount < options.Count;

    protected override void Awake()
    {
        if (button is not null)
        {
            button.Clicked += ShowAndHideTab_Click;
        }
        if (selectAllBtn is not null)
        {
            selectAllBtn.Clicked += SelectAll_Click;
        }
        isOn = false;
        options.Clear();
        for (var i = 0; contentsTrans is not null && i < contentsTrans.ChildCount; i++)
        {
            if (contentsTrans.GetChild(i).SceneObject.GetComponent<FillOption>() is { } option)
            {
                option.Begin();
                option.id = options.Count;
                options.Add(option);
                option.OnChangeFillter += UpdateFillter;
            }
        }
        Recount();
        UpdateUI();
        selectAllBtn?.SceneObject.SetActive(false);
    }

    /// <summary>Turns the arrow, lights the header while open or filtering, and shows the panel while open.</summary>
    public void UpdateUI()
    {
        if (arrowTrans is not null)
        {
            arrowTrans.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, isOn ? MathF.PI : 0);
        }
        if (switcher is not null)
        {
            switcher.On = isOn || Filters;
        }
        panelObj?.SetActive(isOn);
    }

    /// <summary>The option with that index was tapped.</summary>
    public void UpdateFillter(int optionId)
    {
        var tapped = options[optionId];
        if (IsStarTab)
        {
            if (parent is not null && optionId + 1 == parent.starFill)
            {
                SelectAll_Click();
                return;
            }
            foreach (var option in options)
            {
                option.SetActive(option.id <= optionId);
            }
            if (parent is not null)
            {
                parent.starFill = optionId + 1;
            }
            selectAllBtn?.SceneObject.SetActive(true);
        }
        else
        {
            var lit = options.Count(static option => option.isActive);
            if (lit <= 1 && tapped.isActive)
            {
                SelectAll_Click();
                return;
            }
            if (lit == options.Count)
            {
                foreach (var option in options)
                {
                    option.SetActive(false);
                }
                tapped.SetActive(true);
                selectAllBtn?.SceneObject.SetActive(true);
            }
            else
            {
                tapped.SetActive(!tapped.isActive);
            }
        }
        Recount();
        parent?.FillHero();
    }

    public void SelectAll_Click()
    {
        ResetSelectAll();
        parent?.FillHero();
    }

    public void ShowAndHideTab_Click()
    {
        parent?.OnSelectTab(id);
        isOn = !isOn;
        UpdateUI();
        parent?.UpdateUIFillBtn();
    }

    /// <summary>A star tab forgets its star; a set tab lights every option.</summary>
    public void ResetSelectAll()
    {
        if (IsStarTab)
        {
            if (parent is not null)
            {
                parent.starFill = 0;
            }
            foreach (var option in options)
            {
                option.SetActive(false);
            }
        }
        else
        {
            foreach (var option in options)
            {
                option.SetActive(true);
            }
        }
        selectAllBtn?.SceneObject.SetActive(false);
        Recount();
    }

    public void Close()
    {
        isOn = false;
        UpdateUI();
    }

    private void Recount() => activeCount = options.Count(static option => option.isActive);
}
