/*
 * Checks that RangeSight.Seen drops a box's hidden faces and leaves a compact, valid mesh.
 */
using Torvane.World;

namespace Torvane.Tests;

public class RangeSightTests
{
    /// <summary>A box of twelve triangles, and how many of them some camera on the range can see.</summary>
    [Theory]
    [InlineData(0, 3, -50, 1, 1, 1, 12)]
    [InlineData(0, 5, -600, 2, 2, 2, 10)]
    [InlineData(100, 5, -200, 2, 2, 2, 10)]
    [InlineData(-100, 5, 200, 2, 2, 2, 8)]
    [InlineData(0, 0.1f, -50, 1, 0.2f, 1, 10)]
    public void OnlyTheFacesTurnedAwayFromEveryCameraAreLeftOut(
        float x, float y, float z, float width, float height, float depth, int seen)
    {
        var box = new MeshBuilder().Box(new Vector3(x, y, z), new Vector3(width, height, depth)).Build();

        var kept = RangeSight.Seen(box);

        // A face is two triangles, so 10 means one face was dropped and 8 means two.
        Assert.Equal(seen, kept.TriangleCount);
        Assert.Equal(seen == 12, kept == box);
        Assert.All(kept.Indices, index => Assert.InRange(index, 0, kept.Vertices.Length - 1));
        // With the indices in range, equal counts mean that no vertex is left without a triangle.
        Assert.Equal(kept.Indices.Distinct().Count(), kept.Vertices.Length);
    }
}
