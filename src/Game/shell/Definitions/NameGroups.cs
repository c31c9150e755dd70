/*
 * Ties a screen name to the function that builds its node, with one record type per kind of name,
 * so a dialog's entry cannot be passed where a page's is expected.
 */
namespace Game.Shell;

// A screen's name with the template that builds it.

public sealed record UIGlobalControlNameGroup(UIGlobalControlName name, Func<Node> template);

public sealed record UIDialogNameGroup(UIDialogName name, Func<Node> template);

public sealed record UINotificationNameGroup(UINotificationName name, Func<Node> template);

public sealed record UIPageNameGroup(UIPageName name, Func<Node> template);

public sealed record UIEffectNameGroup(UIEffectName name, Func<Node> template);

public sealed record UIComponentNameGroup(UIComponentName name, Func<Node> template);
