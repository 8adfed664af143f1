namespace Tumbleshire.Game.Platform.Notifications;

/// <summary>What a presenter shows: the texts, the channel's name, and whether it fell due while the game was closed.</summary>
public sealed record ShownNotification(string Title, string Body, string ChannelName, bool Missed);
