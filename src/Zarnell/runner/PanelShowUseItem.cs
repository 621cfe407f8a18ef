using System.Globalization;
using System.Numerics;
using Zarnell.Engine.Animation;
using Zarnell.Engine.Scene;
using Zarnell.Engine.UI;
using Zarnell.Platform;
using Zarnell.State;

namespace Zarnell.Runner;

/// <summary>
/// Run-screen timer panel of one running power-up; it measures the power-up's time in physics steps and ends it.
/// Panels stack in two columns under <see cref="Modules.containMesItems"/>: even slots on the left, odd on the
/// right, one row of <see cref="RowHeight"/> reference units per two slots. A panel slides to its row when the
/// one below it ends.
/// </summary>
public sealed class PanelShowUseItem : Script
{
    public const float RowHeight = 60f;
    public const float LeftColumnX = -490f;
    public const float RightColumnX = 250f;

    /// <summary>How long the close animation plays before the panel goes.</summary>
    public const float CloseSeconds = 0.3f;

    /// <summary>Reference units per second of the slide down to a freed row.</summary>
    public const float SlideSpeed = 480f;

    public int numberSlot = 0;
    public TypeItems codeItemNow;
    public Vector2 timeUseItem = Vector2.Zero;
    public int totalTime = 0;
    public int runTimeCool = 0;

    // The "RunTime" child whose fill shows the time left.
    public Image? imgProgressBar;
    public bool handleContent = true;

    private bool closing;

    /// <summary>The row this panel rests on: slot ÷ 2.</summary>
    public int Row => numberSlot / 2;

    /// <summary>The panel has been told to close and will go within <see cref="CloseSeconds"/>.</summary>
    public bool IsClosing => closing;

    /// <summary>The local height the panel rests at (it slides there).</summary>
    public float RestY => RowHeight * Row;

    /// <summary>The local x of a slot's column.</summary>
    public static float ColumnX(int slot) => slot % 2 == 1 ? RightColumnX : LeftColumnX;

    // The creator sets the fields while the copy is still hidden and then shows it, so this runs with them set.
    protected override void OnCreated()
    {
        imgProgressBar = Modules.GetChildGameObject(GameObject, "RunTime")?.Get<Image>();
        ResetTime(timeUseItem);
    }

    /// <summary>Draws a new whole-second duration within the range and starts counting again.</summary>
    public void ResetTime(Vector2 newTime)
    {
        var seconds = (int)MathF.Round(newTime.X + ((float)GameServices.Current.Random.NextDouble() * (newTime.Y - newTime.X)), MidpointRounding.ToEven);
        totalTime = Modules.SecondsToTimePerFrame(seconds);
        runTimeCool = 0;

        // A restart during the close animation keeps the panel: the power-up was just taken again.
        if (closing)
        {
            closing = false;
            CancelDeferred(nameof(DestroyPanel));
        }

        if (imgProgressBar != null)
        {
            imgProgressBar.FillAmount = 1f;
        }
    }

    /// <summary>Ends the panel at its next step; with <paramref name="handleContentInput"/> its power-up ends with it.</summary>
    public void RemovePanel(bool handleContentInput)
    {
        handleContent = handleContentInput;
        runTimeCool = totalTime;
    }

    public void SetClosePanel()
    {
        // Each step past the end asks again; one close and one destroy are enough.
        if (closing)
        {
            return;
        }

        closing = true;
        GameObject.Get<StateAnimator>()?.SetTrigger("TriClose");
        Defer(nameof(DestroyPanel), CloseSeconds);
    }

    public void DestroyPanel()
    {
        if (GameObject.IsDestroyPending || GameObject.IsDestroyed)
        {
            return;
        }

        if (handleContent)
        {
            EndPowerUp();
        }

        var container = Transform.Parent;
        if (container != null)
        {
            foreach (var child in container.Children)
            {
                var other = child.GameObject.Get<PanelShowUseItem>();
                if (other != null && other != this && IsLivePanel(other) && other.numberSlot % 2 == numberSlot % 2 && other.numberSlot > numberSlot)
                {
                    other.numberSlot -= 2;
                }
            }
        }

        World.Destroy(GameObject);
    }

    protected override void OnFixedStep()
    {
        if (Modules.statusGame == StatusGame.over)
        {
            World.Destroy(GameObject);
            return;
        }

        if (runTimeCool >= totalTime)
        {
            if (imgProgressBar != null)
            {
                imgProgressBar.FillAmount = 0f;
            }

            SetClosePanel();
            return;
        }

        if (CountsNow())
        {
            runTimeCool += 1;
        }

        if (imgProgressBar != null)
        {
            imgProgressBar.FillAmount = (float)(totalTime - runTimeCool) / totalTime;
        }
    }

    protected override void OnFrame()
    {
        var p = Transform.LocalPosition;
        var target = RestY;
        if (p.Y == target)
        {
            return;
        }

        var step = SlideSpeed * Clock.FrameDelta;
        var y = MathF.Abs(target - p.Y) <= step ? target : p.Y + (MathF.Sign(target - p.Y) * step);
        Transform.LocalPosition = new Vector3(p.X, y, p.Z);
    }

    /// <summary>The "Number" child's text: the boards left for a hoverboard panel, nothing otherwise.</summary>
    internal static string NumberText(TypeItems codeItem) =>
        codeItem == TypeItems.hoverboard ? (Modules.totalSkis - 1).ToString(CultureInfo.InvariantCulture) : "";

    /// <summary>A panel that still stands: not on its way out of the world.</summary>
    internal static bool IsLivePanel(PanelShowUseItem panel) =>
        !panel.GameObject.IsDestroyPending && !panel.GameObject.IsDestroyed;

    // A lift's own timer always runs; the others stand still while a lift carries the runner or the run is not in play.
    private bool CountsNow() =>
        codeItemNow is TypeItems.jetpack or TypeItems.hoverbike
        || (Modules.statusGame == StatusGame.play && !Modules.useRocket && !Modules.useJumper && !Modules.useCable);

    private void EndPowerUp()
    {
        var hero = Modules.mainCharacter?.Get<HeroController>();
        if (hero == null)
        {
            return;
        }

        switch (codeItemNow)
        {
            case TypeItems.sneaker:
                hero.RemovePowerItem();
                break;
            case TypeItems.xpoint:
                hero.RemoveXPointItem();
                break;
            case TypeItems.magnet:
                hero.RemoveMagnetItem(true);
                break;
            case TypeItems.hoverboard:
                hero.RemoveSkisItem(true);
                break;

                // The jetpack and the hoverbike end at the release of the lift, which waits for this panel to go.
        }
    }
}
