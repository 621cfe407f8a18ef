using Zarnell.Engine.Scene;
using Zarnell.Engine.UI;
using Zarnell.State;

namespace Zarnell.Progress;

/// <summary>
/// The open/close control of a shop row: the row's layout height grows from <see cref="minHeightItem"/> to
/// <see cref="maxHeightItem"/> over <see cref="timeRun"/> physics steps (and back), one row open at a time. While a
/// row moves the list's scroll springs are off; a row opened low on the screen (below <see cref="pointWorld"/>
/// on the 800-unit reference height) pulls the list up by as much as it grows.
/// </summary>
public sealed class ButtonDownItem : Script
{
    public List<GameObject> listItems = [];
    public float minHeightItem = 80f;
    public float maxHeightItem = 160f;
    public int timeRun = 10;
    public bool statusOpen;
    public GameObject? objParent;
    public ScrollView? myScrollrect;
    public float pointWorld = -1f;
    public float originElas;
    public float originDeceler;
    public LayoutElement? layoutEdit;
    public float stepRun;
    public bool mesRun;
    public int runTime;
    public int typeRun;
    public bool pullUp;

    public void ButtonClick()
    {
        if (!statusOpen)
        {
            ButtonDown();
        }
        else if (!mesRun)
        {
            Start(-1);
        }
    }

    public void ButtonDown()
    {
        if (mesRun)
        {
            return;
        }

        Start(1);
        TurnOffEffectScroll();
        var pointerY = World.Input.PointerPosition.Y / World.Input.ScreenHeight * Modules.ZEVScenes.Y;
        pullUp = pointerY < pointWorld;
        CloseItemOther();
    }

    public void ButtonUp()
    {
        if (!mesRun)
        {
            Start(-1);
        }
    }

    /// <summary>Every other open row of the list that is not moving starts closing.</summary>
    public void CloseItemOther()
    {
        foreach (var row in listItems)
        {
            var control = row.Transform.Find("AllElements/ButDown")?.GameObject.Get<ButtonDownItem>();
            if (control != null && control != this && control.statusOpen && !control.mesRun)
            {
                control.ButtonUp();
            }
        }
    }

    public void TurnOffEffectScroll()
    {
        if (myScrollrect != null)
        {
            // Kept here as well as at creation: a builder may hand the scroll view over after that.
            if (myScrollrect.Elasticity != 0f || myScrollrect.DecelerationRate != 0f)
            {
                originElas = myScrollrect.Elasticity;
                originDeceler = myScrollrect.DecelerationRate;
            }

            myScrollrect.Elasticity = 0f;
            myScrollrect.DecelerationRate = 0f;
        }
    }

    public void TurnOnEffectScroll()
    {
        if (myScrollrect != null)
        {
            myScrollrect.Elasticity = originElas;
            myScrollrect.DecelerationRate = originDeceler;
        }
    }

    protected override void OnCreated()
    {
        if (myScrollrect != null)
        {
            originElas = myScrollrect.Elasticity;
            originDeceler = myScrollrect.DecelerationRate;
        }

        stepRun = (maxHeightItem - minHeightItem) / Math.Max(timeRun, 1);
        layoutEdit ??= Transform.Parent?.Parent?.GameObject.Get<LayoutElement>();
    }

    protected override void OnFixedStep()
    {
        if (!mesRun || layoutEdit == null)
        {
            return;
        }

        if (runTime < timeRun)
        {
            layoutEdit.PreferredHeight += stepRun * typeRun;
            if (typeRun > 0 && pullUp && objParent?.Get<UiRect>() is { } content)
            {
                content.AnchoredPosition += new System.Numerics.Vector2(0f, stepRun);
            }

            runTime++;
            return;
        }

        mesRun = false;
        if (typeRun > 0)
        {
            layoutEdit.PreferredHeight = maxHeightItem;
            statusOpen = true;
            TurnOnEffectScroll();
        }
        else
        {
            layoutEdit.PreferredHeight = minHeightItem;
            statusOpen = false;
        }
    }

    private void Start(int direction)
    {
        stepRun = (maxHeightItem - minHeightItem) / Math.Max(timeRun, 1);
        layoutEdit ??= Transform.Parent?.Parent?.GameObject.Get<LayoutElement>();
        typeRun = direction;
        runTime = 0;
        mesRun = true;
    }
}
