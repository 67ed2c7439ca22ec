/*
 * Runs the app from its options to an exit code, where an expected failure ends as its message on
 * standard error.
 */
using Tazu.App;
using Tazu.Desktop;
using Tazu.Engine;

Boot.BeginWarmUp();
try
{
    HostOptions options = AppOptions.Read(args);
    using IDisposable claim = DataFolder.Claim(options.DataPath);
    // Disposal runs in reverse, so the data folder stays locked until host and devices are closed.
    using var devices = DesktopDevices.Open(options.DataPath, Boot.PlatformFor(options));
    using var host = new Host(options, devices.ToSet());
    Boot.OpenStartScene();
    host.Run();
    return 0;
}
catch (Exception exception)
    when (exception is StartException or SettingException or NoDisplayException or InvalidDataException)
{
    Console.Error.WriteLine(exception.Message);
    return 1;
}
