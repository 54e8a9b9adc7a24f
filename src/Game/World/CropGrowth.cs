/*
 * Runs a crop's life as a coroutine, with its state kept on the crop object. Each pass of Run
 * dries the crop, kills or advances it once a growth period is full, then adds growing time. Run
 * itself ends only on death, so a ripe crop keeps cycling.
 */
using Botworks.Game.Foundation;
using Botworks.Platform.Tasks;
using Botworks.Platform.Timing;

namespace Botworks.Game.World;

/// <summary>The planting task of a player's crop: it dries by biome, grows while watered, ripens or dies.</summary>
public sealed class CropGrowth
{
    private readonly UpperObjectCtrl _crop;

    public CropGrowth(UpperObjectCtrl crop)
    {
        _crop = crop;
    }

    public IEnumerator<Wait> Run()
    {
        while (true)
        {
            // Without a block, the biome matches no case in CropRules, so the crop neither dries
            // nor dies.
            BiomID biome = _crop.blockCtrl == null ? BiomID.lenght : _crop.blockCtrl.myGlobalBiom;
            Dry(biome);
            if (_crop.growingProgress >= _crop.growingMaxTime)
            {
                if (CropRules.DiesAtEndOfGrowth(biome, _crop.myObjectID))
                {
                    Die();
                    yield break;
                }
                Advance();
                if (_crop.spriteID == UpperObjectCtrl.RipeStage)
                {
                    _crop.gidrationLevel = 1f;
                    yield return Wait.NextFrame;
                }
            }
            Grow();
            yield return Wait.EndOfFrame;
        }
    }

    private void Dry(BiomID biome)
    {
        float seconds = CropRules.SecondsToDryOut(biome);
        if (seconds > 0f)
            _crop.gidrationLevel -= GameTime.deltaTime / seconds;
    }

    private void Advance()
    {
        // The cap keeps a ripe crop at its stage, though its resources are generated again each
        // period.
        _crop.spriteID = Math.Min(_crop.spriteID + 1, UpperObjectCtrl.RipeStage);
        _crop.SetSpriteByObjectID(_crop.spriteID);
        _crop.GenerateResourcesCount();
        _crop.growingProgress = 0f;
    }

    private void Grow()
    {
        // In Grassland, water falls from 1 to 0.4 in 300 seconds (0.6 * 500); then progress stops.
        if (_crop.gidrationLevel > 0.4f)
            _crop.growingProgress += GameTime.deltaTime;
    }

    private void Die()
    {
        if (_crop.blockCtrl != null)
            _crop.blockCtrl.objectOnMe = null;
        _crop.gameObject.scene.Destroy(_crop.gameObject);
    }
}
