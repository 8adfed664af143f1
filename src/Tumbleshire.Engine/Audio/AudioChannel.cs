/*
 * The values index AudioMixer's two-element volume and mute arrays.
 */
namespace Tumbleshire.Engine.Audio;

public enum AudioChannel { Effects, Music }
