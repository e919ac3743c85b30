// xdnd-drop WINDOW URI: plays the file manager's side of one drag-and-drop onto WINDOW (the X11 XDND protocol),
// offering URI as text/uri-list, so the CI can drop a file on the game's window where xdotool cannot.
#include <X11/Xlib.h>
#include <X11/Xatom.h>
#include <stdio.h>
#include <stdlib.h>
#include <string.h>
#include <time.h>

static Display *d;
static void send(Window target, Atom type, long l0, long l1, long l2, long l3, long l4) {
    XEvent e; memset(&e, 0, sizeof e);
    e.xclient.type = ClientMessage; e.xclient.window = target; e.xclient.message_type = type; e.xclient.format = 32;
    e.xclient.data.l[0] = l0; e.xclient.data.l[1] = l1; e.xclient.data.l[2] = l2; e.xclient.data.l[3] = l3; e.xclient.data.l[4] = l4;
    XSendEvent(d, target, False, NoEventMask, &e); XFlush(d);
}
int main(int argc, char **argv) {
    if (argc != 3) { fprintf(stderr, "usage: xdnd-drop WINDOW URI\n"); return 2; }
    d = XOpenDisplay(NULL); if (!d) return 1;
    Window target = strtoul(argv[1], NULL, 0);
    char *uri = argv[2];
    Window src = XCreateSimpleWindow(d, DefaultRootWindow(d), 0, 0, 1, 1, 0, 0, 0);
    Atom aware = XInternAtom(d, "XdndAware", False), enter = XInternAtom(d, "XdndEnter", False),
         position = XInternAtom(d, "XdndPosition", False), status = XInternAtom(d, "XdndStatus", False),
         drop = XInternAtom(d, "XdndDrop", False), finished = XInternAtom(d, "XdndFinished", False),
         selection = XInternAtom(d, "XdndSelection", False), copy = XInternAtom(d, "XdndActionCopy", False),
         uriList = XInternAtom(d, "text/uri-list", False);
    Atom type; int format; unsigned long n, after; unsigned char *data = NULL;
    if (XGetWindowProperty(d, target, aware, 0, 1, False, AnyPropertyType, &type, &format, &n, &after, &data) != Success || n == 0) {
        fprintf(stderr, "the window does not take drops (no XdndAware)\n"); return 1;
    }
    long version = *(long *)data; XFree(data);
    if (version > 5) version = 5;
    XSetSelectionOwner(d, selection, src, CurrentTime);
    XWindowAttributes wa; XGetWindowAttributes(d, target, &wa);
    int x, y; Window child; XTranslateCoordinates(d, target, DefaultRootWindow(d), wa.width / 2, wa.height / 2, &x, &y, &child);
    send(target, enter, src, version << 24, uriList, None, None);
    send(target, position, src, 0, (x << 16) | y, CurrentTime, copy);
    time_t start = time(NULL); int dropped = 0;
    while (time(NULL) - start < 5) {
        if (!XPending(d)) { struct timespec t = {0, 10000000}; nanosleep(&t, NULL); continue; }
        XEvent e; XNextEvent(d, &e);
        if (e.type == ClientMessage && e.xclient.message_type == status && !dropped) {
            printf("status: accepted=%ld\n", e.xclient.data.l[1] & 1);
            send(target, drop, src, 0, CurrentTime, 0, 0); dropped = 1;
        } else if (e.type == SelectionRequest) {
            XSelectionRequestEvent *r = &e.xselectionrequest;
            XChangeProperty(d, r->requestor, r->property, r->target, 8, PropModeReplace, (unsigned char *)uri, strlen(uri));
            XEvent s; memset(&s, 0, sizeof s);
            s.xselection.type = SelectionNotify; s.xselection.requestor = r->requestor; s.xselection.selection = r->selection;
            s.xselection.target = r->target; s.xselection.property = r->property; s.xselection.time = r->time;
            XSendEvent(d, r->requestor, False, NoEventMask, &s); XFlush(d);
            printf("selection sent\n");
        } else if (e.type == ClientMessage && e.xclient.message_type == finished) {
            printf("finished\n"); return 0;
        }
    }
    fprintf(stderr, "no XdndFinished within 5 s\n"); return 1;
}
