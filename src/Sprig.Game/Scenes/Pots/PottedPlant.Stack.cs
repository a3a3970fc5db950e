/*
 * Builds the stack from a bottom segment, a second one above it and later ones pushed in between.
 * PerformGrow adds one segment with sound and animation, GrowUnanimated adds as many as
 * growthProgress asks for without either; both use AddNewSegment, which creates, dresses and
 * chains a segment before it joins segments. The outline is sized afterwards, at once in live
 * growth and on the next TickSilhouette after a rebuild. TickSilhouette also advances the blend
 * that PerformGrow starts.
 */
namespace Sprig.Game;

// How the stack is put together. Live growth and the rebuild at load go through the same steps, in the same order.
public sealed partial class PottedPlant
{
    private const float SHARE_OF_ROOM = 0.92f;

    private Curve _sillhoueteChangeScaleCurve = Curve.Empty;
    private bool _isSillhouetteModifierPendingToApply;
    private bool _isShillhoueteModifierAnimating;
    private float _sillhoueteAnimationTime;

    private static float SegmentHeight(Template template)
    {
        Node root = template.Build();
        // The distance to the pivot counts, with 5 percent on top. A template without a pivot, or
        // with less than 0.1 to it, is measured by its renderers.
        float toPivot = root.Get<PottedPlantSegment>().growingPivot is { } pivot ? MathF.Abs(pivot.Position.Y - root.Position.Y) * 1.05f : 0;
        return toPivot >= 0.1f ? toPivot : Renderer.BoundsOf(root.AllInChildren<Renderer>()).Size.Y;
    }

    private int ComputeMaxGrowHeight()
    {
        float ends = SegmentHeight(_blueprint.bottomSegmentBlueprint.prefab) + SegmentHeight(_blueprint.topSegmentBlueprint.prefab);
        // The tallest template, so that the estimate holds whichever one chance or the pattern
        // picks.
        float middle = _blueprint.middleSegmentBlueprint.prefabs.Max(SegmentHeight);
        float scale = _blueprint.silhouetteModifier?.GetApproxScaleFactor() ?? 1;
        if (_plantSaveData.isCrossBred)
            scale *= CrossBreedManager.GetSizeChangeBasedOnInfluenceType(_plantSaveData, InfluenceType.Size);

        float room = CollisionManager.Instance!.sceneBounds.Size.Y * SHARE_OF_ROOM;
        // The + 2 stands for the two ends. With room 9.2, ends 2, middle 1.5 and scale 1 this is
        // floor(7.2 / 1.5) + 2 = 6.
        return Maths.FloorToInt((room - ends * scale) / (scale * middle)) + 2;
    }

    private void GrowUnanimated()
    {
        while (segments.Count < _saveData.growthProgress)
            AddNewSegment();
        _isSillhouetteModifierPendingToApply = true;
    }

    private void PerformGrow()
    {
        var added = AddNewSegment();
        _isShillhoueteModifierAnimating = true;
        _sillhoueteAnimationTime = 0;
        // Needs the new segment in the stack, since the outline is spread between the first
        // segment and the last.
        _blueprint.silhouetteModifier?.Apply(this);
        AnimateSillhouete(0);
        AnimateGrowth(added);
    }

    /// <summary>The new segment shoots up, and the jolt travels through those above it.</summary>
    private void AnimateGrowth(PottedPlantSegment added)
    {
        AudioManager.PlayEffect(AudioHub.lab?.labPottedPlantGrow, added.Node.Position);
        added.Grow();

        int firstAbove = segments.IndexOf(added) + 1;
        for (int i = firstAbove; i < segments.Count; i++)
        {
            float along = (float)(i - firstAbove) / (segments.Count - firstAbove);
            Run(segments[i].PlayGrowReaction(Maths.Lerp(0, segments.Count / 10f, along), Maths.Lerp(1, 2, along)));
            segments[i].AnimateHappyReaction();
        }

        if (_endPrepareGrow)
            segments[0].PrepareGrowEnd();
        _endPrepareGrow = false;
    }

    /// <summary>Every segment after the first goes in straight above the bottom one, and lifts the rest.</summary>
    private PottedPlantSegment AddNewSegment()
    {
        int count = segments.Count;
        if (count == 0)
            _plantDNA.UpdateDNA(_plantSaveData);

        var segment = InstantiateSegment(_blueprint.GetSegmentBlueprint(count));
        var clips = new PottedPlantSegmentAnimationOverride();
        clips.Set(segmentsAnimations);
        clips.Set(_blueprint.overrideAnimation);
        segment.Setup(this, clips);

        // Has to come before the accessories, whose number depends on the points counted here.
        _potDNA.attachmentPointsCount += segment.AttachmentPointsCount();
        PopulateSegmentWithAccessories(segment, count);
        CrossBreedManager.LoadPottedPlantBreedData(segment, count, _plantSaveData, _plantBlueprint);

        segment.SetParentPivot(count == 0 ? growingPivot : segments[0].growingPivot ?? segments[0].Node);
        // The list is still the old one: segments[1] has stood on the bottom segment until now,
        // and moves onto the new one.
        if (count > 1)
            segments[1].SetParentPivot(segment.growingPivot ?? segment.Node);
        segment.Node.SetParent(Node);
        // Keeps the list in order from the bottom up: after A and B, adding C gives A, C, B, and
        // adding D gives A, D, C, B.
        segments.Insert(Math.Min(count, 1), segment);
        return segment;
    }

    private PottedPlantSegment InstantiateSegment(PottedPlantSegmentBlueprint blueprint)
    {
        // The third segment is middle 0; the first two give a negative number, so chance picks
        // theirs. An index past the last template wraps round: 5 with three templates gives 2.
        int choice = _blueprint.segmentStructureModifier.TemplateIndex(segments.Count - 2) ?? _random.Next(0, blueprint.prefabs.Length);
        Node node = blueprint.prefabs[choice % blueprint.prefabs.Length].Spawn();
        foreach (var renderer in node.AllInChildren<Renderer>())
            renderer.SharedMaterial = _materialCache?.Get(renderer.SharedMaterial, blueprint);

        var segment = node.Get<PottedPlantSegment>();
        segment.segmentBlueprint = blueprint;
        return segment;
    }

    private void TickSilhouette()
    {
        if (_isSillhouetteModifierPendingToApply)
            _blueprint.silhouetteModifier?.Apply(this);
        _isSillhouetteModifierPendingToApply = false;

        if (!_isShillhoueteModifierAnimating)
            return;

        _sillhoueteAnimationTime += Clock.Delta;
        // The frame that passes the end still writes its value below before the blend stops.
        _isShillhoueteModifierAnimating = _sillhoueteAnimationTime <= _sillhoueteChangeScaleCurve.Duration;
        AnimateSillhouete(_sillhoueteChangeScaleCurve.Evaluate(_sillhoueteAnimationTime));
    }

    private void AnimateSillhouete(float lerp)
    {
        foreach (var segment in segments)
            segment.AnimateSillhouete(lerp);
    }
}
