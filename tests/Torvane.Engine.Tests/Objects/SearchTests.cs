/*
 * Checks that a walk yields the node itself, then each child's whole branch before the next child,
 * inactive nodes included, and stays inside the branch it starts from.
 */
namespace Torvane.Engine.Tests;

public sealed class SearchTests : StageTest
{
    [Fact]
    public void SelfAndDescendantsGoInHierarchyOrderThroughHiddenBranches()
    {
        var tree = new Node("a",
            new Node("b", new Node("c", new Node("d")), new Node("e")),
            new Node("f") { Active = false },
            new Node("g", new Node("h")));

        Assert.Equal("a b c d e f g h", string.Join(' ', tree.SelfAndDescendants().Select(node => node.Name)));
        Assert.Equal("g h", string.Join(' ', tree.Children[2].SelfAndDescendants().Select(node => node.Name)));
    }
}
