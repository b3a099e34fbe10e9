using System.Numerics;
using Kerbside.Content.Map;
using Kerbside.Engine;

namespace Kerbside.Game.Tests.Map;

/// <summary>The pivot that a drag turns: how far a drag turns it, and the tilt it never leaves.</summary>
[Collection("engine")]
public sealed class CameraRotateTests : GameTest
{
    /// <summary>Pixels of one interface unit on the test screen, which is ten units tall.</summary>
    static float Unit => Screen.height / 10f;

    static CameraRotateAroundObject Pivot(float pitch, float yaw = 0)
    {
        var view = new SceneObject("View");
        var pivot = new SceneObject("Pivot").AddComponent(new CameraRotateAroundObject { b = view });
        pivot.transform.rotation = Rotations.FromEuler(pitch, yaw, 0);
        return pivot;
    }

    /// <summary>A finger down on the drag area, as the area hands it to the pivot.</summary>
    static Vector2 Hold(CameraRotateAroundObject pivot, int pointer)
    {
        var from = new Vector2(600, 400);
        Input.FeedPointerDown(pointer, from);
        pivot.Touch(pointer, from);
        Runner.Frame(Frame60);
        return from;
    }

    [Theory]
    [InlineData(20f, 20f)]
    [InlineData(358f, 358f)]
    [InlineData(60f, 49.9f)]
    [InlineData(80f, 49.9f)]
    [InlineData(300f, 357.1f)]
    [InlineData(340f, 357.1f)]
    public void A_tilt_beyond_50_down_or_3_up_snaps_back_to_the_near_limit(float pitch, float held)
    {
        var pivot = Pivot(pitch, 30);
        pivot.Touch(0, new Vector2(600, 300));
        pivot.Release();
        Frames(3);
        Assert.Equal(held, pivot.transform.eulerAngles.X, 1);
        Assert.Equal(30f, pivot.transform.eulerAngles.Y, 1);
    }

    [Fact]
    public void A_drag_of_one_unit_turns_it_50_degrees_and_tilts_it_30_easing_there_frame_by_frame()
    {
        var pivot = Pivot(10);
        var from = Hold(pivot, 5);
        // Right by a unit turns it; down by a unit tilts the view further down.
        Input.FeedPointerMove(5, from + new Vector2(Unit, -Unit));
        Runner.Frame(Frame60);
        Assert.InRange(pivot.transform.eulerAngles.Y, 1f, 10f);
        Frames(90);
        Assert.Equal(50f, pivot.transform.eulerAngles.Y, 0);
        Assert.Equal(40f, pivot.transform.eulerAngles.X, 0);

        // Let go, the pointer no longer moves it.
        pivot.Release();
        Input.FeedPointerMove(5, from + new Vector2(3 * Unit, -Unit));
        Frames(30);
        Assert.Equal(50f, pivot.transform.eulerAngles.Y, 0);
    }

    [Fact]
    public void A_drag_that_meets_the_limit_goes_on_from_it_rather_than_from_where_it_began()
    {
        var pivot = Pivot(40);
        var from = Hold(pivot, 2);
        Input.FeedPointerMove(2, from - new Vector2(0, 2 * Unit));
        Frames(90);
        Assert.Equal(49.9f, pivot.transform.eulerAngles.X, 1);
        // Back up by one unit from there tilts it 30 degrees up from the limit, not back to where the drag began.
        Input.FeedPointerMove(2, from - new Vector2(0, Unit));
        Frames(90);
        Assert.Equal(19.9f, pivot.transform.eulerAngles.X, 0);
    }

    [Fact]
    public void Without_its_view_showing_or_once_reset_it_stays_as_it_is()
    {
        var pivot = Pivot(10);
        pivot.b!.SetActive(false);
        Frames(10);
        Assert.Equal(10f, pivot.transform.eulerAngles.X, 2);
        pivot.b.SetActive(true);
        pivot.reset = true;
        Frames(10);
        Assert.Equal(10f, pivot.transform.eulerAngles.X, 2);
    }
}
