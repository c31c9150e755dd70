global using Engine;
global using Engine.UI;
