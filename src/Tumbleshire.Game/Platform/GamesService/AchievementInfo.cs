using Tumbleshire.Game.UI.Kit;

namespace Tumbleshire.Game.Platform.GamesService;

/// <summary>How an achievement shows on the service's screen.</summary>
public sealed record AchievementInfo(string Id, string Name, string Description, IconKind Icon);
