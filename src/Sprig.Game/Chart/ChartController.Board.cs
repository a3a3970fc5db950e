/*
 * Chooses each picture's material and moves the tint amounts that blend pictures into silhouettes.
 * HighlightEvolvables passes kinds through SetAsEvolvable to FadePlant, which puts them in
 * _fading; UpdateHighlights steps those fades and drops the finished ones, and UndrawLines fades
 * the highlights out again. UpdatePlantVisibility reads the same lists to decide who falls back to
 * the plain silhouette. On leaving, StartExitTint must come before UpdateExitTint, which drives
 * all the amounts from ExitProgress instead of from curves.
 */
namespace Sprig.Game;

// What the board shows: pictures and silhouettes, what the chosen kind can become, and the tint on arriving and leaving.
public sealed partial class ChartController
{
    private static readonly ShaderId TintAmountID = "_TintAmount";
    private static readonly ShaderId TintColorID = "_TintColor";

    public readonly TintAnimationInfo sceneTransitionTintInfo = new();

    /// <summary>For undiscovered kinds. Its colour is the one that everything is tinted toward.</summary>
    public required Material silhoutteMaterial;

    /// <summary>For undiscovered kinds that the chosen one can become; each picture gets a copy.</summary>
    public required Material evolvableMaterial;

    /// <summary>For the board on arriving, and for a highlight that fades out. As long as <see cref="transitionInTintCurve"/>.</summary>
    public required Curve normalTintCurve;
    public required Curve transitionInTintCurve;
    public required Curve silhouetteScaleCurve;
    public required Curve xBreedScaleInCurve;

    /// <summary>
    /// Each line in here holds one retain, given back by UndrawLines.
    /// </summary>
    private readonly List<ChartLine> _activeLines = [];
    /// <summary>
    /// Undiscovered kinds only. They stay here after their fade-in has ended and left _fading,
    /// which keeps the highlight on them.
    /// </summary>
    private readonly List<ChartPlant> _evolvableFromCurrent = [];
    private readonly List<ChartPlant> _fading = [];

    public IReadOnlyList<ChartLine> ActiveLines => _activeLines;

    public void SetupTinting()
    {
        // FadePlant copies this material, so the colour has to be set before the first highlight
        // is made. The pictures need their own Setup first, or they have no material to take the
        // colour.
        evolvableMaterial.Set(TintColorID, silhoutteMaterial.Color);
        foreach (var picture in chartPlants)
            picture.SetupTinting(silhoutteMaterial.Color, TintColorID);
    }

    public void UpdateTintAmount(float tintAmount, bool shouldUpdateFaders)
    {
        foreach (var picture in chartPlants)
        {
            // Only discovered kinds show their own material; the others wear the silhouette or a
            // highlight.
            if (IsUnlocked(picture))
                picture.SetTintAmount(tintAmount, TintAmountID);
        }

        if (!shouldUpdateFaders)
            return;

        foreach (var picture in _fading)
            picture.evolvableMaterial?.Set(TintAmountID, tintAmount);
    }

    public void UpdatePlantVisibility()
    {
        foreach (var picture in chartPlants)
        {
            if (IsUnlocked(picture))
                picture.SetNormalMaterial();
            else if (!picture.isCrossBred && !_evolvableFromCurrent.Contains(picture) && !_fading.Contains(picture))
                picture.SetUniformMaterial(silhoutteMaterial);
        }
    }

    public void HighlightEvolvables(ChartPlant plant)
    {
        if (GameManager.Instance.plantManager.GetBlueprintFromPlantType(plant.id) is not { } blueprint)
            return;

        foreach (var evolution in blueprint.evolutions)
            SetAsEvolvable(evolution.evolvesTo);
        foreach (var pair in GameManager.Instance.crossBreedEvolutionsHub.GetAllEvolutions())
        {
            if (pair.ShouldEvolve(plant.id))
                SetAsEvolvable(pair.result);
        }
    }

    public void SetAsEvolvable(PlantTypeID plantTypeID)
    {
        if (ChartPlantForID(plantTypeID) is not { } picture)
            return;

        // A kind reached both by evolution and by cross-breeding is added twice. That does no
        // harm: the second FadePlant finds it fading and starts from the amount the first one set.
        if (!IsUnlocked(picture))
            _evolvableFromCurrent.Add(picture);
        FadePlant(picture, fadeIn: true);
    }

    /// <summary>Fades a highlight in or out. A discovered kind keeps its colours and only gives a little hop.</summary>
    public void FadePlant(ChartPlant plant, bool fadeIn)
    {
        bool wasFading = _fading.Contains(plant);
        if (!wasFading)
            _fading.Add(plant);

        float target = fadeIn ? 0 : 1;
        plant.evolvableMaterial ??= evolvableMaterial.Copy();
        // A fresh fade starts at the opposite end, but one that is interrupted goes on from where
        // it is: a fade-in stopped at 0.4 fades out from 0.4 to 1, without a jump.
        plant.tintAnimationInfo.StartTintTo(target, wasFading ? TintAnimationInfo.CURRENT : 1 - target, fadeIn ? transitionInTintCurve : normalTintCurve);
        ShowHighlight(plant);
        if (!IsUnlocked(plant))
            plant.SetUniformMaterial(plant.evolvableMaterial);
    }

    public void DrawLinesForPlant(ChartPlant plant)
    {
        foreach (var spline in plant.connectionSplines)
        {
            // The line is laid out before it is switched on, since a recycled one still has its
            // old points.
            var line = _linePool.GetRetainedReusable();
            line.SetPositionsFromSpline(spline);
            line.Node.Active = true;
            _activeLines.Add(line);
        }
    }

    public void DrawAllLines()
    {
        foreach (var picture in chartPlants)
            DrawLinesForPlant(picture);
    }

    public void UndrawLines()
    {
        foreach (var line in _activeLines)
            line.Unretain();
        _activeLines.Clear();

        // FadePlant moves these into _fading, so they keep their highlight material until the fade
        // ends, even though this list is cleared right after.
        foreach (var picture in _evolvableFromCurrent)
            FadePlant(picture, fadeIn: false);
        _evolvableFromCurrent.Clear();
    }

    public void UpdateLineDrawing()
    {
        foreach (var line in _activeLines)
            line.Tick();
    }

    // Asking about a kind makes a record for it, so the cross-breed's place must not ask.
    private static bool IsUnlocked(ChartPlant picture) =>
        PlantManager.IsPlantTypeImplemented(picture.id) && GameManager.Instance.plantManager.IsPlantTypeUnlocked(picture.id);

    private static void ShowHighlight(ChartPlant picture) => picture.evolvableMaterial?.Set(TintAmountID, picture.tintAnimationInfo.tintAmount);

    private void UpdateEntryTint()
    {
        var tint = sceneTransitionTintInfo;
        // Checked before Update, so the frame that ends the tint still writes its final amount.
        if (!tint.isActive)
            return;

        tint.Update();
        // Highlights run on their own amounts, so the board's tint leaves them out.
        UpdateTintAmount(tint.tintAmount, shouldUpdateFaders: false);
        xBreedChartPlant.Node.LocalScale = new Vector3(xBreedScaleInCurve.Evaluate(MathF.Min(tint.Elapsed, tint.GetTintDuration())));
    }

    private void UpdateHighlights()
    {
        foreach (var picture in _fading)
        {
            picture.tintAnimationInfo.Update();
            ShowHighlight(picture);
            if (picture != _hoverPlant && picture != SelectedPlant)
                picture.Node.LocalScale = new Vector3(silhouetteScaleCurve.Evaluate(picture.tintAnimationInfo.Elapsed));
        }

        // Removal waits until the loop is over, because a list must not change while it is walked,
        // and so that each picture has shown its last step.
        _fading.RemoveAll(static picture => !picture.tintAnimationInfo.isActive);
    }

    private void StartExitTint()
    {
        // Comes first, so that the highlights it starts to fade are in _fading for the loop below.
        UndrawLines();
        // Without a curve, TintAnimationInfo.Update does nothing, which leaves the amount to
        // UpdateExitTint. CURRENT keeps the present amount as the start.
        sceneTransitionTintInfo.StartTintTo(1, TintAnimationInfo.CURRENT, null);
        foreach (var picture in _fading)
            picture.tintAnimationInfo.StartTintTo(1, TintAnimationInfo.CURRENT, null);
    }

    private void UpdateExitTint()
    {
        foreach (var picture in _fading)
        {
            picture.tintAnimationInfo.tintAmount = Maths.Lerp(picture.tintAnimationInfo.startTintAmount, 1, ExitProgress);
            ShowHighlight(picture);
        }

        float amount = sceneTransitionTintInfo.tintAmount = Maths.Lerp(sceneTransitionTintInfo.startTintAmount, 1, ExitProgress);
        UpdateTintAmount(amount, shouldUpdateFaders: false);
        // Shrinks as the tint rises: an amount of 0.5 gives a scale of 0.6, and the full tint 0.2.
        xBreedChartPlant.Node.LocalScale = new Vector3(1 - 0.8f * amount);
    }
}
