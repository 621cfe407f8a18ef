using System.Numerics;
using Zarnell.Engine.Scene;
using Zarnell.Platform;
using Zarnell.State;

namespace Zarnell.Runner;

/// <summary>One pickup slot on a segment: what it gives, what it shows each time the segment is reused, and when its coins appear.</summary>
public sealed class ItemInformation : Script
{
    public TypeItems typeItem = TypeItems.coin;
    public int percentShow = 100;
    public GameObject? objectOther;
    public GameObject? pointFllow;
    public GameObject? meshShow;
    public float speedRotate = 50f;
    public bool heightItem = false;
    public string valueText = "";
    public int indexText = -1;
    public bool checkShowItems = false;
    public bool startNow = false;

    /// <summary>A coin slot's visible coin is its first child; a hidden one cannot be taken or attracted.</summary>
    public bool IsCoinShown =>
        Transform.ChildCount > 0 && Transform.GetChild(0).GameObject.ActiveSelf;

    /// <summary>Whether the slot is on its way to a magnet.</summary>
    public bool IsFlying => GameObject.Get<MoveToMagnet>() != null;

    /// <summary>Decides what a slot of the track shows, drawing from the course so that a race lays the same pickups.</summary>
    public void CallStart() => CallStart(CourseRandom.Current);

    /// <summary>Decides what the slot shows, drawing from <paramref name="draws"/> (drawn before anything can hide the slot).</summary>
    public void CallStart(Random draws)
    {
        var draw = draws.Next(0, 100);
        if (!MayShow())
        {
            GameObject.SetActive(false);
            return;
        }

        if (draw < percentShow)
        {
            ShowPickup();
        }
        else
        {
            ShowAlternative();
        }
    }

    public void ResetItem()
    {
        startNow = false;
        if (meshShow != null)
        {
            meshShow.Transform.LocalRotation = Quaternion.Identity;
        }
    }

    /// <summary>Shows the slot's children once it is near enough and the runner is in the matching mode.</summary>
    public void UpdateShowItems()
    {
        if (!startNow || !checkShowItems || IsFlying)
        {
            return;
        }

        var lifted = Modules.useRocket || Modules.useCable;
        if (heightItem ? !(Modules.useJumper || lifted) : lifted)
        {
            return;
        }

        var runner = Modules.mainCharacter;
        var z = Transform.Position.Z;
        if (runner == null || z > Modules.rangeShowCoin || z <= runner.Transform.Position.Z)
        {
            return;
        }

        if (Modules.reducedEffect <= 1 && Modules.statusGame == StatusGame.play)
        {
            Modules.poolOthers?.Get<HighItemsController>()?.PlayEffectCoin(GameObject);
        }

        SetChildrenActive(true);
        checkShowItems = false;
    }

    protected override void OnFixedStep()
    {
        if (!startNow)
        {
            return;
        }

        if (meshShow != null && meshShow.ActiveInHierarchy)
        {
            meshShow.Transform.RotateLocal(new Vector3(0f, speedRotate * Clock.FixedStep, 0f));
        }

        if (Modules.statusGame == StatusGame.play && Transform.Position.Z <= -Modules.rangeHireBack)
        {
            GameObject.SetActive(false);
            return;
        }

        if (typeItem == TypeItems.coin || heightItem)
        {
            UpdateShowItems();
        }
    }

    // Steps 1 to 4 of the choice: tutorial, game state, lifts, and whether a mission or challenge is running.
    private bool MayShow()
    {
        if (Modules.gameGuide == "YES")
        {
            return false;
        }

        var nearRunner = Transform.Position.Z <= Modules.rangeTakeOff;
        var stateAllows = Modules.statusGame switch
        {
            StatusGame.play => true,
            StatusGame.flyScene or StatusGame.menu or StatusGame.start => !nearRunner,
            StatusGame.bonusEffect => Modules.useBonus || !nearRunner,
            _ => false,
        };
        if (!stateAllows)
        {
            return false;
        }

        if ((Modules.useRocket || Modules.useCable) && !heightItem)
        {
            return false;
        }

        return typeItem switch
        {
            TypeItems.missions => Modules.dataMissionsUse.Length > 0,
            TypeItems.challenge => Modules.dataChallengeUse.Length > 0,
            _ => true,
        };
    }

    private void ShowPickup()
    {
        if (typeItem == TypeItems.coin || heightItem)
        {
            SetChildrenActive(false);
            checkShowItems = true;
        }

        if (typeItem == TypeItems.challenge)
        {
            // The next letter to collect; a word already complete, or a letter without a model, shows nothing.
            indexText = Modules.listTextColect.Count;
            valueText = indexText < Modules.listTextRequire.Count ? Modules.listTextRequire[indexText] : "";
            var model = ChallengeModel(valueText);
            if (model == null)
            {
                GameObject.SetActive(false);
                return;
            }

            PlaceModel(model);
        }
        else if (typeItem == TypeItems.missions)
        {
            var index = Modules.indexItemMissions;
            if (index >= 0 && index < Modules.listMissions.Count && Modules.listMissions[index].model is { } model)
            {
                PlaceModel(model);
            }
        }

        startNow = true;
    }

    private void ShowAlternative()
    {
        var other = objectOther;
        if (other == null)
        {
            GameObject.SetActive(false);
            return;
        }

        other.SetActive(true);
        if (other.Get<BarrierController>() is { } barrier)
        {
            barrier.CallStart();
        }
        else if (other.Get<ItemInformation>() is { } item)
        {
            item.CallStart();
        }
        else
        {
            for (var i = 0; i < other.Transform.ChildCount; i++)
            {
                var child = other.Transform.GetChild(i).GameObject;
                child.SetActive(true);
                child.Get<ItemInformation>()?.CallStart();
            }
        }

        GameObject.SetActive(false);
    }

    private static GameObject? ChallengeModel(string letter)
    {
        if (letter.Length == 0)
        {
            return null;
        }

        foreach (var entry in Modules.listChallenge)
        {
            if (entry.value == letter)
            {
                return entry.model;
            }
        }

        return null;
    }

    private void PlaceModel(GameObject model)
    {
        if (meshShow != null)
        {
            World.Destroy(meshShow);
        }

        meshShow = World.Copy(model, Transform);
        meshShow.Transform.LocalPosition = Vector3.Zero;
    }

    private void SetChildrenActive(bool value)
    {
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            Transform.GetChild(i).GameObject.SetActive(value);
        }
    }
}
