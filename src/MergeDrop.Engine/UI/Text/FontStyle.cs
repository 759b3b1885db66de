/*
 * Weight of a text, which Text passes on as a bold flag.
 */
namespace MergeDrop.Engine;

public enum FontStyle { Normal, Bold }
