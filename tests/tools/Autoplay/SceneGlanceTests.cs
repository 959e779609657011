/*
 * Checks that SceneGlance answers from its latest look at the scene, and agrees with a direct
 * search while nothing has changed since. One test compares the two kind by kind; the other
 * changes the scene between two looks to show that the answers stay put until the next one.
 */
using SundrelQuest.Tools.Autoplay;

namespace SundrelQuest.Tools.Tests.Autoplay;

/// <summary>The robot's one walk of the scene a frame, which must see just what a search of the scene finds.</summary>
public sealed class SceneGlanceTests : EngineTest
{
    [Fact]
    public void EachKindListsWhatASearchFindsInItsOrderEvenAKindFirstAskedForBetweenLooks()
    {
        var root = Spawn<BoxCollider2D>("root");
        new SceneObject("child", root.Transform).AddComponent<CircleCollider2D>();
        new SceneObject("off", root.Transform).AddComponent<BoxCollider2D>().SceneObject.SetActive(false);
        var kept = Spawn<SphereCollider>("kept");
        kept.SceneObject.KeepAcrossScenes();
        kept.SceneObject.AddComponent<BoxCollider2D>();
        var glance = new SceneGlance();

        // Asked for before the first look, while Collider and BoxCollider2D are first asked for
        // after it, so both orders are tried.
        glance.All<Collider2D>();
        glance.Look();

        Assert.Equal(Scenes.FindAll<Collider2D>(), glance.All<Collider2D>());
        Assert.Equal(Scenes.FindAll<Collider>(), glance.All<Collider>());
        Assert.Equal(Scenes.FindAll<BoxCollider2D>(), glance.All<BoxCollider2D>());
        // Root, child and the box on kept make three; off is inactive and left out.
        Assert.Equal(3, glance.All<Collider2D>().Count);
        Assert.Same(root, glance.First<Collider>());
        Assert.Null(glance.First<MeshCollider>());
    }

    [Fact]
    public void WhatComesAndGoesShowsAtTheNextLookAndNotBefore()
    {
        var first = Spawn<BoxCollider2D>("first");
        var glance = new SceneGlance();
        glance.Look();
        Assert.Same(first, glance.First<BoxCollider2D>());

        first.SceneObject.SetActive(false);
        var second = Spawn<BoxCollider2D>("second");
        Assert.Same(first, glance.First<BoxCollider2D>());

        glance.Look();
        Assert.Equal([second], glance.All<BoxCollider2D>());
    }
}
