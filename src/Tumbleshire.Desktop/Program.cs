using Tumbleshire.Desktop;

var options = LaunchOptions.Parse(args);
if (options.Error != null)
{
    Terminal.Error($"tumbleshire: {options.Error}\n\n{LaunchOptions.Usage}");
    return 2;
}
if (options.Help)
{
    Terminal.Out(LaunchOptions.Usage);
    return 0;
}
if (options.Battle != null || options.Simulate != null || options.Replay != null)
{
    var which = options.Battle != null ? "--battle" : options.Simulate != null ? "--simulate" : "--replay";
    Terminal.Error($"tumbleshire: {which} is not available yet");
    return 1;
}
return DesktopHost.Run(options, args);
