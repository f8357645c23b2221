/*
 * Boots into the game scene before each test, then checks the content found there: that animation
 * tracks point at nodes that exist, and that crate templates differ in shape.
 */
using SeafoodPlant.Engine;
using Xunit;

namespace SeafoodPlant.Tests.Game.Content;

public class ModelTests : GameTest
{
    public ModelTests() => BootToGameScene();

    [Fact]
    public void Every_clip_in_the_game_scene_finds_the_parts_it_moves()
    {
        var missing = new List<string>();
        void Check(Node owner, IEnumerable<AnimationClip> clips)
        {
            // Misses are gathered rather than asserted one by one, so a single failure lists them
            // all. A track with an empty path names no child and is passed over.
            foreach (var clip in clips)
                foreach (var track in clip.Tracks)
                    if (track.ChildPath.Length > 0 && owner.Find(track.ChildPath) == null)
                        missing.Add($"{owner.Name}/{clip.Name}: {track.ChildPath}");
        }
        foreach (var p in World.FindComponents<ClipPlayer>()) Check(p.Node, p.Clips);
        foreach (var a in World.FindComponents<Animator>()) Check(a.Node, a.Clips);
        Assert.Empty(missing);
    }

    // Colour-blind players tell crates apart by what they look like: with the colours taken away,
    // no two crate templates may draw the same shapes.
    [Fact]
    public void Crate_templates_differ_by_their_shapes_not_by_colour_alone()
    {
        var kinds = new[] { SeafoodType.Fish, SeafoodType.Lobster, SeafoodType.Croaker, SeafoodType.Shrimp };
        var outlines = new Dictionary<string, string>();
        foreach (var kind in kinds)
            foreach (var stage in new[] { ProcessType.Row, ProcessType.DoubleProcessed })
            {
                var template = Mgr.resourcesMgr.GetPrefab(kind, stage);
                if (template == null) continue;
                var renderers = new List<MeshRenderer>();
                template.GetComponents(renderers);
                // Sorting makes the order of the renderers irrelevant, and two decimals make
                // tinier differences count as the same shape. Colour is left out of the key on
                // purpose.
                var shapes = string.Join(";", renderers.Select(r => $"{r.Shape} {r.Size:F2} {r.Offset:F2}").Order());
                Assert.False(outlines.TryGetValue(shapes, out var twin), $"{kind}_{stage} looks like {twin} but for colour");
                outlines[shapes] = $"{kind}_{stage}";
            }
        // Four kinds in two stages make eight pairs, and one has no template. The count also
        // catches templates that go missing, which the loop would skip silently.
        Assert.Equal(7, outlines.Count);
    }
}
