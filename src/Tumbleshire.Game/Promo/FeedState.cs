/*
 * Names the states of a feed.
 */
namespace Tumbleshire.Game.Promo;

/// <summary>
/// Idle is zero, the value of an unset field.
/// </summary>
public enum FeedState { Idle, Loading, Handed, Failed }
