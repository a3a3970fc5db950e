/*
 * Each tick compares the height of every mouth with the tank's water surface and emits bubbles
 * just in front of those below it, with a strength that climbs while they stay under.
 */
namespace Sprig.Game;

/// <summary>Blows bubbles from a plant's mouths, more and more the longer they are all under water.</summary>
public sealed class UnderWaterMouthBubbles(CharacterPlant plant, WaterTank tank, StrengthBasedParticleSystem bubbles)
{
    private const float TIME_TO_MAX_BUBBLES = 42;

    private readonly List<MouthAccessory> _mouthes = plant.attachmentPoints.GetAccessories<MouthAccessory>();
    private float _underWaterTime;

    public void Tick()
    {
        foreach (MouthAccessory mouth in _mouthes)
        {
            Vector3 position = mouth.Node.Position;
            bool isUnderWater = tank.waterLevelPosition.Y > position.Y;
            // A share from 0 to 1, not seconds: for one mouth, 21 seconds under water give 0.5.
            _underWaterTime = isUnderWater ? _underWaterTime.MovedTowards(1, Clock.Delta / TIME_TO_MAX_BUBBLES) : 0;
            if (isUnderWater)
                bubbles.Emit(position + Vector3.Forward, Quaternion.Identity, _underWaterTime);
        }
    }
}
