/*
 * Picks the field an Animator parameter uses; Trigger shares Bool's.
 */
namespace Tumbleshire.Engine.Animation;

public enum AnimatorParameterKind { Bool, Integer, Float, Trigger }
