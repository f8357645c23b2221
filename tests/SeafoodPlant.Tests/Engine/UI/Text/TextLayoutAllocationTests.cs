/*
 * Checks that a TextLayout which has already laid out two texts can lay them out again, through
 * Layout or Update, without allocating on the calling thread.
 */
using SeafoodPlant.Engine;
using Xunit;

namespace SeafoodPlant.Tests.Engine.UI.Text;

[Collection(ProcessWideTests.Name)]
public class TextLayoutAllocationTests
{
    [Fact]
    public void Laying_out_again_reuses_the_buffers()
    {
        const string first = "Drag to look around the plant, pinch or scroll to zoom.\n拖动查看工厂，捏合或滚动鼠标滚轮缩放。";
        const string second = "Every crate that reaches the end of the main belt earns coins!\n每个到达终点的箱子都能赚取金币！";
        var settings = new TextSettings { Width = 200, Height = 60, ShrinkToFit = true, MinSize = 6, MaxSize = 30 };
        var layout = new TextLayout();
        // Both texts go through once before counting starts, so that growing the buffers is not
        // measured.
        layout.Layout(first, settings, FixedGlyphMetrics.Default);
        layout.Layout(second, settings, FixedGlyphMetrics.Default);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 20; i++)
        {
            layout.Layout(i % 2 == 0 ? first : second, settings, FixedGlyphMetrics.Default);
            // On even turns this text differs from the one just laid out, so Update has a change
            // to handle.
            layout.Update(second, settings, FixedGlyphMetrics.Default);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
