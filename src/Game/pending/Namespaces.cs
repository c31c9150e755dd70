// TODO: remove each line once its namespace holds a type.
namespace Engine.Motion { public static class PendingMotion { } }
namespace Engine.UI { public static class PendingUI { } }
namespace Game.Brask { public static class PendingBrask { } }
namespace Game.Data { public static class PendingData { } }
namespace Game.Features { public static class PendingFeatures { } }
namespace Game.Framework { public static class PendingFramework { } }
namespace Game.Kit { public static class PendingKit { } }
namespace Game.Sdk { public static class PendingSdk { } }
namespace Game.Shell { public static class PendingShell { } }
