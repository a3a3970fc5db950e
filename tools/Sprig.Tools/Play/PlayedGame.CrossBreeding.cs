namespace Sprig.Tools;

// Working the cross-breeding station.
public sealed partial class PlayedGame
{
    public CrossBreedController Breeder => Find<CrossBreedController>();

    public CrossBreedSelector SeedBags => Breeder.crossBreedSelector;

    public PlantTypeID PartnerKind => Breeder.crossBreedPlant?.GetPlantType() ?? PlantTypeID.None;

    /// <summary>The plant that has come out of the machine.</summary>
    public CharacterPlant Offspring => Breeder.resultPlant.OrNull() ?? throw new PlayFailure("Nothing has come out of the machine");

    /// <summary>The lever's knob, on the screen.</summary>
    public Vector2 OnBreederLever => Camera.Main!.WorldToScreen(Breeder.machineHandler.lever.Node.ToWorld(Vector3.Up * 3)).XY;

    /// <summary>Starts in the station with more kinds unlocked, once the bags hang still.</summary>
    public static PlayedGame AtBreeder(PlantTypeID kind = PlantTypeID.FlowerLily, PlantTypeID[]? unlocked = null, int screenHeight = Screen.DEFAULT_HEIGHT)
    {
        void Unlock() => Array.ForEach(unlocked ?? [], other => GameManager.Instance.applicationDataManager.UnlockPlant(other, sendTracking: false));
        var game = InStation(StationScenes.CROSS_BREEDING, kind, new PlayOptions { Arrange = Unlock, ScreenHeight = screenHeight });
        game.WaitForSeedBags();
        return game;
    }

    public void WaitForSeedBags() => WaitUntil(() => !SeedBags.IsDoingIntro && SeedBags.IsStationary(), what: "the bags are still");

    public Vector2 OnBag(CrossBreedSelectorBox bag) => Camera.Main!.WorldToScreen(bag.Node.Position + Vector3.Down * 2.5f).XY;

    /// <summary>Where a point of the screen gets to if it moves so far on the plane of the bags and the lever's travel.</summary>
    public Vector2 MovedBy(Vector2 point, float x, float y) =>
        Camera.Main!.WorldToScreen(SimplyTouch.PositionAtZPerspective(point, 0) + new Vector3(x, y, 0)).XY;

    /// <summary>Scrolls the row until the kind's bag is in reach, and gives it.</summary>
    public CrossBreedSelectorBox ScrollToBag(PlantTypeID kind)
    {
        WaitForSeedBags();
        for (int drags = 0; drags < 40; drags++)
        {
            if (SeedBags.Bags.FirstOrDefault(bag => bag.Kind == kind && MathF.Abs(bag.Node.Position.X) < 8) is { } found)
                return found;

            Vector2 start = Camera.Main!.WorldToScreen(SeedBags.Node.Position + new Vector3(5, -3, 0)).XY;
            Drag(start, MovedBy(start, -10, 0), seconds: 0.3f);
            WaitForSeedBags();
        }

        throw new PlayFailure($"No bag shows {kind}");
    }

    /// <summary>Taps an unlocked kind's bag, and plays until that kind stands in the partner's bottle.</summary>
    public void ChoosePartner(PlantTypeID kind)
    {
        Tap(OnBag(ScrollToBag(kind)));
        WaitUntil(() => Breeder.CurrentState == CrossBreedController.State.SwitchingTargetIn, limit: 2, "the seed is in the bottle");
        WaitUntil(() => Breeder.CurrentState == CrossBreedController.State.Idle && PartnerKind == kind, limit: 1, $"{kind} is the partner");
    }

    /// <summary>Goes back to the lab and straight in again by the station's door, and plays until the bags hang still.</summary>
    public void ReturnToBreeder()
    {
        TapBack();
        WaitForScene(SceneController.LAB_SCENE);
        WaitForPlant();
        EnterStation(StationScenes.CROSS_BREEDING);
        WaitForSeedBags();
    }

    /// <summary>Taps the desk's change button, and plays until the next partner stands in its bottle.</summary>
    public void TapChangeButton()
    {
        WaitUntil(() => Breeder.CurrentState == CrossBreedController.State.Idle, limit: 2, "no partner is being switched");
        Tap(Camera.Main!.WorldToScreen(Find<ChangeCrossBreedButton>().collider.Node.Position).XY);
        WaitUntil(() => Breeder.CurrentState == CrossBreedController.State.SwitchingTargetIn, limit: 1, "the partner has sunk out");
        WaitUntil(() => Breeder.CurrentState == CrossBreedController.State.Idle, limit: 1, "the next partner has risen");
    }

    /// <summary>Pulls the lever all the way, and plays until the machine starts.</summary>
    public void PullBreederLever()
    {
        Vector2 knob = OnBreederLever;
        Press(knob);
        MoveTo(MovedBy(knob, -4.1f, 0), seconds: 0.3f);
        Release();
        WaitUntil(() => !Breeder.IsSelectingPlant(), limit: 1.5f, "the machine starts");
    }

    /// <summary>
    /// In the station, crosses the current plant with an unlocked kind. Plays until the new plant can be dragged or,
    /// if a special pair has made a discovery, until the chart shows.
    /// </summary>
    public void CrossWith(PlantTypeID partner)
    {
        ChoosePartner(partner);
        bool isSpecial = CrossBreedController.ShouldEvolveByCrossBreed(Plant, Breeder.crossBreedPlant!);
        PullBreederLever();
        if (isSpecial)
            FinishEvolution();
        else
            WaitUntil(() => Breeder.resultPlant?.locomotion is TouchLocomotion, what: "the new plant has walked out");
    }
}
