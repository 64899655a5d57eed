// A disk that hangs, for tools/robustness/stalls.
// usage: hung-disk TRIGGER SECONDS PATTERN COMMAND...
// Runs the command with every fsync and fdatasync, and every read of a file whose path holds PATTERN (an empty one: no read),
// held SECONDS once the file TRIGGER exists. A held call waits in the system, through seccomp's notifications, until its
// time is up or the process is killed, as on a disk that does not answer; strace's delays, by contrast, hold a thread even
// through a kill. Only on x86-64 Linux.
#define _GNU_SOURCE
#include <errno.h>
#include <linux/audit.h>
#include <linux/filter.h>
#include <linux/seccomp.h>
#include <poll.h>
#include <pthread.h>
#include <signal.h>
#include <stddef.h>
#include <stdint.h>
#include <stdio.h>
#include <stdlib.h>
#include <string.h>
#include <sys/ioctl.h>
#include <sys/prctl.h>
#include <sys/socket.h>
#include <sys/syscall.h>
#include <sys/wait.h>
#include <time.h>
#include <unistd.h>

static int listener;
static double seconds;

static void send_fd(int sock, int fd) {
  char buf[CMSG_SPACE(sizeof(int))]; memset(buf, 0, sizeof buf);
  char c = 'x'; struct iovec iov = {&c, 1};
  struct msghdr msg = {0}; msg.msg_iov = &iov; msg.msg_iovlen = 1; msg.msg_control = buf; msg.msg_controllen = sizeof buf;
  struct cmsghdr *cm = CMSG_FIRSTHDR(&msg); cm->cmsg_level = SOL_SOCKET; cm->cmsg_type = SCM_RIGHTS; cm->cmsg_len = CMSG_LEN(sizeof(int));
  memcpy(CMSG_DATA(cm), &fd, sizeof(int));
  if (sendmsg(sock, &msg, 0) < 0) { perror("sendmsg"); exit(1); }
}
static int recv_fd(int sock) {
  char buf[CMSG_SPACE(sizeof(int))]; char c; struct iovec iov = {&c, 1};
  struct msghdr msg = {0}; msg.msg_iov = &iov; msg.msg_iovlen = 1; msg.msg_control = buf; msg.msg_controllen = sizeof buf;
  if (recvmsg(sock, &msg, 0) <= 0) { perror("recvmsg"); exit(1); }
  int fd; memcpy(&fd, CMSG_DATA(CMSG_FIRSTHDR(&msg)), sizeof(int)); return fd;
}
static void answer(__u64 id) {
  struct seccomp_notif_resp resp = {0};
  resp.id = id; resp.flags = SECCOMP_USER_NOTIF_FLAG_CONTINUE;
  ioctl(listener, SECCOMP_IOCTL_NOTIF_SEND, &resp);
}
static void *later(void *arg) {
  __u64 id = (__u64)(uintptr_t)arg;
  struct timespec ts = {(time_t)seconds, (long)((seconds - (time_t)seconds) * 1e9)};
  nanosleep(&ts, NULL);
  answer(id);
  return NULL;
}

int main(int argc, char **argv) {
  if (argc < 5) { fprintf(stderr, "usage: hang TRIGGER SECONDS PATTERN CMD...\n"); return 2; }
  const char *trigger = argv[1]; seconds = atof(argv[2]); const char *pattern = argv[3]; int reads = *pattern != 0;
  argv++; argc--;
  int sv[2]; socketpair(AF_UNIX, SOCK_STREAM, 0, sv);
  pid_t child = fork();
  if (child == 0) {
    close(sv[0]);
    struct sock_filter code[] = {
      BPF_STMT(BPF_LD | BPF_W | BPF_ABS, offsetof(struct seccomp_data, arch)),
      BPF_JUMP(BPF_JMP | BPF_JEQ | BPF_K, AUDIT_ARCH_X86_64, 0, 6),
      BPF_STMT(BPF_LD | BPF_W | BPF_ABS, offsetof(struct seccomp_data, nr)),
      BPF_JUMP(BPF_JMP | BPF_JEQ | BPF_K, __NR_fsync, 3, 0),
      BPF_JUMP(BPF_JMP | BPF_JEQ | BPF_K, __NR_fdatasync, 2, 0),
      BPF_JUMP(BPF_JMP | BPF_JEQ | BPF_K, reads ? __NR_read : __NR_fsync, 1, 0),
      BPF_JUMP(BPF_JMP | BPF_JEQ | BPF_K, reads ? __NR_pread64 : __NR_fsync, 0, 1),
      BPF_STMT(BPF_RET | BPF_K, SECCOMP_RET_USER_NOTIF),
      BPF_STMT(BPF_RET | BPF_K, SECCOMP_RET_ALLOW),
    };
    struct sock_fprog prog = {sizeof code / sizeof code[0], code};
    prctl(PR_SET_NO_NEW_PRIVS, 1, 0, 0, 0);
    int fd = syscall(SYS_seccomp, SECCOMP_SET_MODE_FILTER, SECCOMP_FILTER_FLAG_NEW_LISTENER | (1UL << 4), &prog);
    if (fd < 0) fd = syscall(SYS_seccomp, SECCOMP_SET_MODE_FILTER, SECCOMP_FILTER_FLAG_NEW_LISTENER, &prog);
    if (fd < 0) { perror("seccomp"); _exit(127); }
    send_fd(sv[1], fd); close(fd); close(sv[1]);
    execvp(argv[3], argv + 3);
    perror("exec"); _exit(127);
  }
  close(sv[1]);
  listener = recv_fd(sv[0]);
  signal(SIGTERM, SIG_IGN);
  struct seccomp_notif *req = calloc(1, 4096);
  for (;;) {
    int status;
    if (waitpid(child, &status, WNOHANG) == child) return WIFEXITED(status) ? WEXITSTATUS(status) : 128 + WTERMSIG(status);
    struct pollfd p = {listener, POLLIN, 0};
    if (poll(&p, 1, 20) <= 0 || !(p.revents & POLLIN)) continue;
    memset(req, 0, 4096);
    if (ioctl(listener, SECCOMP_IOCTL_NOTIF_RECV, req) < 0) continue;
    int held = access(trigger, F_OK) == 0;
    if (held && (req->data.nr == __NR_read || req->data.nr == __NR_pread64)) {
      char link[64], target[4096] = {0};
      snprintf(link, sizeof link, "/proc/%d/fd/%llu", req->pid, (unsigned long long)req->data.args[0]);
      held = readlink(link, target, sizeof target - 1) > 0 && strstr(target, pattern) != NULL;
    }
    if (held) {
      pthread_t t; pthread_create(&t, NULL, later, (void *)(uintptr_t)req->id); pthread_detach(t);
    } else {
      answer(req->id);
    }
  }
}
