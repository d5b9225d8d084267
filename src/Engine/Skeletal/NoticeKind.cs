/*
 * Tells notices apart by kind; an unassigned value reads as Start.
 */
namespace Atelier.Engine.Skeletal;

internal enum NoticeKind { Start, End, Complete, Event }
