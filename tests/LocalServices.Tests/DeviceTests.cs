/*
 * Checks the device id kept in the data folder and the density derived from the window size. Each
 * call to Start stands for a new launch, by default over the same folder.
 */
namespace Kerbside.LocalServices.Tests;

/// <summary>
/// Screen's size is static, so the collection keeps these tests from running in parallel with
/// others that share it.
/// </summary>
[Collection("screen")]
public sealed class DeviceTests : ServicesTest
{
    [Fact]
    public void The_device_id_is_random_for_each_data_folder_and_stable_across_restarts()
    {
        var id = platform.device.deviceId;
        Assert.Matches("^[0-9a-f]{32}$", id);
        Assert.Equal(id, Start().device.deviceId);
        Assert.Equal(id, File.ReadAllText(Path.Combine(dataDir, DeviceInfo.idFileName)));

        var other = Start(o => o with { dataDir = Path.Combine(dataDir, "another install") }).device.deviceId;
        Assert.NotEqual(id, other);
        Assert.DoesNotContain(Environment.MachineName.ToLowerInvariant(), new[] { id, other });
    }

    [Fact]
    public void A_damaged_id_file_is_replaced_by_a_new_id()
    {
        File.WriteAllText(Path.Combine(dataDir, DeviceInfo.idFileName), "not an id");
        var id = Start().device.deviceId;
        Assert.Matches("^[0-9a-f]{32}$", id);
        Assert.Equal(id, Start().device.deviceId);
    }

    [Fact]
    public void The_display_density_takes_the_window_as_a_phone_screen()
    {
        Engine.Screen.width = 1920;
        Engine.Screen.height = 1080;
        var density = Start(o => o with { displayDensity = null }).device.displayDensity;
        // The shorter side counts as 411 units wide: 1080 / 411 is about 2.63.
        Assert.Equal(1080 / 411f, density, 3);
        // A density set in the options is used as given, whatever the window's size.
        Assert.Equal(2f, platform.device.displayDensity);
    }
}
