/*
 * Drives the generator through StreamingWorld with a player placed by hand and watches the static
 * dimension, the current chunk and the black image. Crossing an inner edge moves the dimension at
 * once, destroys the chunk and builds the next one after a pause, while the rim of the world
 * pushes the player back. The fade tests follow blackImgDisappearTime, which runs from 0 to 1 as
 * the image clears.
 */
using Botworks.Game.Foundation;
using Botworks.Game.World;
using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;

namespace Botworks.Game.Tests.World;

/// <summary>The streaming task run frame by frame in a headless scene.</summary>
public class ChunkStreamingTests
{
    [Fact]
    public void Crossing_an_inner_edge_blacks_out_rebuilds_the_neighbour_after_half_a_second_and_keeps_the_player()
    {
        var w = new StreamingWorld();
        SceneObject player = w.StartWithPlayerIn(0, 0);
        // Outlasts the two-second fade from the start, so a black image seen after the crossing
        // comes from the crossing.
        w.Seconds(2.5f);
        ChunkCtrl first = GeneratorCtrl.currentChunk!;
        var crossing = new Vec2(MathF.BitIncrement(w.wc), 20f);
        player.transform.position = crossing;

        w.Frames(1);

        Assert.Equal(new Vec2(w.wc, 0f), GeneratorCtrl.dimension);
        Assert.True(first == null, "the old chunk is destroyed at once");
        Assert.True(w.blackImage.enabled);
        Assert.Equal(1f, w.blackImage.color.a);
        Assert.Equal(0f, GeneralCtrl.blackImgDisappearTime);

        // The two waits bracket the pause: 0.05 s before its end there must be no chunk, and about
        // 0.05 s after it the new one must stand.
        w.Seconds(GeneratorCtrl.ChunkChangePause - 0.05f);
        Assert.True(GeneratorCtrl.currentChunk == null && ChunkCtrl.thisCtrl == null, "no chunk during the pause");
        w.Seconds(0.1f);

        Assert.True(GeneratorCtrl.currentChunk != null);
        Assert.Equal(new Vec2(w.wc, 0f), GeneratorCtrl.currentChunk!.transform.position);
        Assert.Equal(crossing, player.transform.position);
        Assert.True(w.generator.isPointInsideChunkBoundsNotGrayZone(GeneratorCtrl.currentChunk, player.transform.position));
    }

    [Fact]
    public void Standing_exactly_on_the_edge_changes_nothing()
    {
        var w = new StreamingWorld();
        SceneObject player = w.StartWithPlayerIn(0, 0);
        ChunkCtrl chunk = GeneratorCtrl.currentChunk!;
        player.transform.position = new Vec2(w.wc, w.hc);

        w.Frames(10);

        Assert.Equal(Vec2.zero, GeneratorCtrl.dimension);
        Assert.True(GeneratorCtrl.currentChunk == chunk);
    }

    [Theory]
    [InlineData(1, 0, 1f, 0f)]
    [InlineData(-2, 0, -1f, 0f)]
    [InlineData(0, 1, 0f, 1f)]
    [InlineData(0, -2, 0f, -1f)]
    public void At_the_world_edge_the_player_is_held_on_the_chunk_edge_without_drift(int i, int j, float outX, float outY)
    {
        var w = new StreamingWorld();
        SceneObject player = w.StartWithPlayerIn(i, j);
        w.Seconds(2.5f);
        ChunkCtrl chunk = GeneratorCtrl.currentChunk!;
        Vec2 start = player.transform.position;
        Vec2 outward = new(outX, outY);
        // The expected resting point replaces the coordinate on the pushed axis and keeps the
        // other: chunk -2 pushed left gives x = -2 * wc, chunk 1 pushed right gives x = 2 * wc.
        Vec2 edge = new(
            outX > 0 ? i * w.wc + w.wc : outX < 0 ? i * w.wc : start.x,
            outY > 0 ? j * w.hc + w.hc : outY < 0 ? j * w.hc : start.y);

        for (int frame = 0; frame < 30; frame++)
        {
            // Walking on outwards every frame, as a player holding the key would.
            player.transform.position = edge + outward * 0.3f;
            w.Frames(1);
            // An exact comparison, repeated for thirty frames, so rounding that crept in a little
            // each time would be caught.
            Assert.Equal(edge, player.transform.position);
        }

        Assert.Equal(new Vec2(i * w.wc, j * w.hc), GeneratorCtrl.dimension);
        Assert.True(GeneratorCtrl.currentChunk == chunk, "no chunk change");
        Assert.False(w.blackImage.enabled, "the black image is not shown");
    }

    [Fact]
    public void A_diagonal_crossing_takes_two_chunk_changes_one_after_the_other()
    {
        var w = new StreamingWorld();
        SceneObject player = w.StartWithPlayerIn(0, 0);
        player.transform.position = new Vec2(w.wc + 1f, w.hc + 1f);

        w.Frames(1);
        Assert.Equal(new Vec2(w.wc, 0f), GeneratorCtrl.dimension);

        // After the sideways change the player is still above the new chunk's top edge, so the
        // second change follows once the pause is over, without the player moving.
        w.Seconds(GeneratorCtrl.ChunkChangePause + 0.1f);
        Assert.Equal(new Vec2(w.wc, w.hc), GeneratorCtrl.dimension);
    }

    [Fact]
    public void The_black_image_fades_out_over_two_seconds_of_game_time_once_the_player_exists()
    {
        var w = new StreamingWorld();
        w.StartAt(0, 0);
        // Longer than a whole fade, so an image that had started to clear without a player would
        // be gone by now.
        w.Seconds(3f);
        Assert.True(w.blackImage.enabled, "no fade before the player exists");
        Assert.Equal(1f, w.blackImage.color.a);

        w.AddPlayerIn(0, 0);
        w.Seconds(1f);
        Assert.True(w.blackImage.enabled);
        Assert.InRange(w.blackImage.color.a, 0.45f, 0.55f);

        // 1.9 s in all, a progress of about 0.95, so the image is still on; the next wait brings
        // it to 2.05 s and past the end.
        w.Seconds(0.9f);
        Assert.True(w.blackImage.enabled);
        Assert.True(GeneralCtrl.blackImgDisappearTime < 1f);

        w.Seconds(0.15f);
        Assert.False(w.blackImage.enabled);
        Assert.True(GeneralCtrl.blackImgDisappearTime >= 1f);
    }

    [Fact]
    public void The_fade_stands_still_while_the_game_is_paused()
    {
        var w = new StreamingWorld();
        w.StartWithPlayerIn(0, 0);
        w.Seconds(0.5f);
        float progress = GeneralCtrl.blackImgDisappearTime;

        w.scene.Time.timeScale = 0f;
        w.Seconds(3f);

        // Three seconds of frames at time scale 0 must add nothing at all, hence the exact
        // comparison.
        Assert.Equal(progress, GeneralCtrl.blackImgDisappearTime);
        Assert.True(w.blackImage.enabled);
    }

    [Fact]
    public void The_whole_world_mode_builds_sixteen_chunks_and_only_moves_the_dimension()
    {
        var w = new StreamingWorld(createWholeWorld: true);
        SceneObject player = w.StartWithPlayerIn(0, 0);
        var chunks = new List<ChunkCtrl>();
        w.scene.FindAll(chunks);
        // Four columns by four rows, with chunk indices from -2 to 1 on each axis.
        Assert.Equal(16, chunks.Count);
        Assert.Equal(new Vec2(w.wc, w.hc), GeneratorCtrl.currentChunk!.transform.position);

        // The last chunk built, in the world's upper-right corner, stays the one the edges are tested against.
        player.transform.position = new Vec2(w.wc - 1f, w.hc * 1.5f);
        // The player is left of the current chunk, whose corner is (wc, hc), but level with it in
        // height. That is a step of (-1, 0), which takes the dimension from (0, 0) to (-wc, 0).
        w.Frames(1);

        Assert.Equal(new Vec2(-w.wc, 0f), GeneratorCtrl.dimension);
        chunks.Clear();
        w.scene.FindAll(chunks);
        Assert.Equal(16, chunks.Count);
    }
}
