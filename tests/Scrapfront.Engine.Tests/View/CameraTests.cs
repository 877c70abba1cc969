/*
 * Checks an orthographic camera above the ground: conversion between world, screen and viewport
 * points, and the choice of Camera.main.
 */
using System.Numerics;

namespace Scrapfront.Engine.Tests.View;

public class CameraTests
{
    /// <summary>
    /// Creates a new host on each call, so a test that needs a second camera adds it directly.
    /// </summary>
    private static Camera MakeCamera(int w, int h, Vector3 at, float size = 6.8f)
    {
        new HeadlessHost();
        Screen.SetSize(w, h);
        var cam = new GameObject("cam").AddComponent<Camera>();
        cam.orthographicSize = size;
        cam.transform.position = at;
        return cam;
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 1024)]
    public void GroundPointsRoundTripAndFollowTheProjection(int w, int h)
    {
        var cam = MakeCamera(w, h, new Vector3(2f, 10f, -1f), 5f);
        // The orthographic size is half the visible height, so size 5 shows 10 units: 108 px per
        // unit at height 1080.
        float ppu = h / 10f;
        Assert.Equal(ppu, cam.pixelsPerUnit, 3);
        Assert.Equal(new Vector2(w / 2f, h / 2f), cam.WorldToScreenPoint(new Vector3(2f, 0f, -1f)));

        var p = new Vector3(3.5f, 0f, 1.25f);
        var s = cam.WorldToScreenPoint(p);
        // The point lies 1.5 units right of the camera and 2.25 further along z; screen y grows
        // downwards, hence the minus. At 1920x1080 this is (1122, 297).
        Assert.Equal(w / 2f + 1.5f * ppu, s.X, 2);
        Assert.Equal(h / 2f - 2.25f * ppu, s.Y, 2);
        var back = cam.ScreenToGround(s);
        Assert.Equal(p.X, back.X, 4);
        Assert.Equal(0f, back.Y);
        Assert.Equal(p.Z, back.Z, 4);

        // A raised point shows as high as the ground point that much further along +z.
        Assert.Equal(cam.WorldToScreenPoint(new Vector3(3.5f, 0f, 2.25f)), cam.WorldToScreenPoint(new Vector3(3.5f, 1f, 1.25f)));

        var vp = cam.WorldToViewportPoint(p);
        Assert.Equal(s.X / w, vp.X, 4);
        // Viewport y grows upwards, so it is flipped: 1 - 297 / 1080 = 0.725.
        Assert.Equal(1f - s.Y / h, vp.Y, 4);
    }

    [Fact]
    public void MainIsTheFirstEnabledCamera()
    {
        var first = MakeCamera(1920, 1080, Vector3.Zero);
        var second = new GameObject("cam2").AddComponent<Camera>();
        Assert.Same(first, Camera.main);
        first.gameObject.SetActive(false);
        Assert.Same(second, Camera.main);
        second.enabled = false;
        Assert.Null(Camera.main);
    }
}
